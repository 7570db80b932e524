using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Physics;
using Swish.Engine.Rendering;
using Swish.Game.Art;
using Swish.Game.Shooting;

namespace Swish.Game.Scenes.Hoop;

/// <summary>The court under the hoop: the floor balls land on (tag "Floor") and the arena's art.</summary>
public static class CourtBuilder
{
    public const string RootName = "Court";

    public const float FloorBounciness = 0.83f;

    /// <summary>Rolling resistance of the wood, so a dropped ball settles instead of rolling away for ever.</summary>
    public const float FloorRollingFriction = 0.8f;

    /// <summary>Wide enough that no throw or bounce leaves it.</summary>
    public const float FloorSize = 80f;

    public static GameObject Build(GameEngine engine, CourtStyle? style = null, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        using (engine.BeginBuild())
        {
            var root = new GameObject(engine, RootName);
            if (parent != null)
            {
                root.Transform.SetParent(parent, false);
            }

            var floor = new GameObject(engine, "Floor") { Tag = BallCore.FloorTag };
            floor.Transform.SetParent(root.Transform, false);
            floor.Transform.LocalPosition = new Vector3(0f, CourtDimensions.FloorY - 0.5f, 0f);
            var box = floor.AddComponent<BoxCollider>();
            box.Size = new Vector3(FloorSize, 1f, FloorSize);
            box.Bounciness = FloorBounciness;
            box.Friction = 0.6f;
            box.RollingFriction = FloorRollingFriction;

            var art = new GameObject(engine, "Art");
            art.Transform.SetParent(root.Transform, false);
            foreach (var part in CourtArt.Get(style ?? CourtStyle.Classic))
            {
                var go = new GameObject(engine, part.Name);
                go.Transform.SetParent(art.Transform, false);
                var renderer = go.AddComponent<MeshRenderer>();
                renderer.Mesh = part.Mesh;
                renderer.Material = part.Material;
            }

            return root;
        }
    }
}
