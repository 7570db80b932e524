using Swish.Engine.Core;
using Swish.Game.Art;
using Swish.Game.Highlights;
using Swish.Game.Scenes.Match;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Scenes.Highlights;

/// <summary>A kept highlight played again: the court it was scored on, the hoop, a camera and the replay's screen.</summary>
public static class HighlightScene
{
    public const string Name = SceneNames.Highlight;

    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
    }

    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var court = HighlightLibrary.Of(engine).ToWatch?.Info.Court ?? 1;
        MatchContent.Build(engine, CourtStyle.All[(Math.Max(1, court) - 1) % CourtStyle.All.Count]);
        var player = HighlightOverlayBuilder.Build(engine);
        new GameObject(engine, nameof(HighlightSceneCore)).AddComponent(new HighlightSceneCore { player = player });
    }
}
