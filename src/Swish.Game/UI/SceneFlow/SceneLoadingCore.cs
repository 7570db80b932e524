using System.Collections;
using Swish.Engine.Core;

namespace Swish.Game.UI.SceneFlow;

/// <summary>Switches a scene's heavy objects on in order on its first frame.</summary>
public sealed class SceneLoadingCore : Component
{
    public GameObject?[] Objects = [];
    public int load_index;

    protected override void Start() => StartRoutine(ActivateAll());

    private IEnumerator ActivateAll()
    {
        for (load_index = 0; load_index < Objects.Length; load_index++)
        {
            Objects[load_index]?.SetActive(true);
        }

        yield return null;
    }
}
