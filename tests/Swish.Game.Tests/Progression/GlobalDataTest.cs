using Swish.Engine.Core;
using Swish.Engine.Storage;
using Swish.Game.Progression;
using Swish.Game.UI;
using Swish.Testing;

namespace Swish.Game.Tests.Progression;

/// <summary>A scene holding the game-wide object with the data store and the play context, past its first frame.</summary>
public abstract class GlobalDataTest : SceneTest
{
    protected GlobalDataTest(IPreferenceStore? store = null)
    {
        if (store != null)
        {
            Engine.Preferences = store;
        }

        var global = new GameObject(Engine, "Global");
        Data = global.AddComponent<GlobalData>();
        Context = global.AddComponent<GameManager>();
        Step();
    }

    protected GlobalData Data { get; }
    protected GameManager Context { get; }
    protected IPreferenceStore Store => Engine.Preferences;
}
