using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Physics;
using Swish.Engine.Rendering;
using Swish.Game.Art;
using Swish.Game.Shooting;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Scenes.Hoop;

/// <summary>
/// Builds the hoop in court coordinates under one root: art, the colliders the contact rules know ("Board",
/// "ring"; pole, arm, padding and bracket as "Pole"), the goal volumes "trigger1" (just under the rim plane) and
/// "trigger2" (lower, inside the net), both hearing only balls that come down into them, the net cloth drawn
/// with the net art, the bonus quads on the board, the effects, and the player-position marker. The root carries <see cref="HoopCore"/> and <see cref="NetCore"/>.
/// </summary>
public static class HoopBuilder
{
    public const string RootName = "Hoop";
    public const string PoleTag = "Pole";

    /// <summary>Height of the shooter frame's origin: balls wait this high, so the rim is 1.85 above them.</summary>
    public const float PlayerHeight = 1.2f;

    public const float BoardBounciness = 0.6f;
    public const float RingBounciness = 0.4f;
    public const int RingSegments = 24;

    /// <summary>The first goal volume: a thin square just inside and below the rim plane.</summary>
    public static readonly Vector3 Trigger1Center = new(0f, D.RimHeight - 0.085f, 0f);
    public static readonly Vector3 Trigger1Size = new(0.12f, 0.01f, 0.12f);

    /// <summary>
    /// The second goal volume, inside the top of the net. High enough that a steep far throw still reaches it
    /// before it drifts past (the net does not hold balls back), low enough that only a ball below the rim's bar
    /// and inside it can touch it.
    /// </summary>
    public static readonly Vector3 Trigger2Center = new(0f, D.RimHeight - 0.25f, 0f);
    public static readonly Vector3 Trigger2Size = new(0.2f, 0.01f, 0.2f);

    /// <summary>Edge tints: +2 and time, +4 and ball, +6.</summary>
    public static readonly Color[] EdgeColors = [Color.FromHex("#FFC83D"), Color.FromHex("#3BE3FF"), Color.FromHex("#FF4FD8")];

    /// <summary>The table a hoop starts with (versus play never sets one and only scores points bonuses).</summary>
    public static readonly int[] DefaultPercent = [33, 33, 34, 0, 0];

    public static GameObject Build(GameEngine engine, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        using (engine.BeginBuild())
        {
            var root = new GameObject(engine, RootName);
            if (parent != null)
            {
                root.Transform.SetParent(parent, false);
            }

            var t = root.Transform;
            AddArt(t);
            AddColliders(t);
            // Only a ball coming down through the ring counts: the first volume hears a falling ball whose centre was
            // above the rim plane a step before, the second a falling ball from over its top. A ball pushed up
            // through the net is not heard by either until it has dropped out under them.
            AddVolume(t, ShootBase.FirstVolumeName, Trigger1Center, Trigger1Size, D.RimHeight - Trigger1Center.Y);
            AddVolume(t, ShootBase.SecondVolumeName, Trigger2Center, Trigger2Size, Trigger2Size.Y * 0.5f);

            var net = root.AddComponent<NetCore>();
            net.Net = AddNet(t);

            var hoop = root.AddComponent<HoopCore>();
            hoop._playerTargetPos = Child(t, "PlayerPosition", new Vector3(0f, PlayerHeight, 0f)).Transform;
            hoop._edgeColors = (Color[])EdgeColors.Clone();
            hoop._probs = (int[])DefaultPercent.Clone();
            for (var i = 0; i < HoopCore.BonusKinds; i++)
            {
                hoop._bonusSprites[i] = HoopBonusPictures.All[i];
            }

            AddBonusQuads(t, hoop);
            var effects = Child(t, "Effects", Vector3.Zero).Transform;
            hoop._goalEffects = HoopEffects.CreateGoalEffects(effects);
            hoop._hitEffect = HoopEffects.CreateHitEffect(effects);
            return root;
        }
    }

    private static GameObject Child(Transform parent, string name, Vector3 localPosition, string? tag = null)
    {
        var go = new GameObject(parent.GameObject.Engine, name);
        if (tag != null)
        {
            go.Tag = tag;
        }

        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    private static void AddArt(Transform root)
    {
        var art = Child(root, "Art", Vector3.Zero).Transform;
        foreach (var part in HoopArt.Parts)
        {
            var renderer = Child(art, part.Name, Vector3.Zero).AddComponent<MeshRenderer>();
            renderer.Mesh = part.Mesh;
            renderer.Material = part.Material;
        }
    }

    private static void AddColliders(Transform root)
    {
        var board = Child(root, "Board", D.BoardCenter, ShootBase.BoardTag).AddComponent<BoxCollider>();
        board.Size = D.BoardSize;
        board.Bounciness = BoardBounciness;

        var ring = Child(root, "ring", D.RimCenter, ShootBase.RingTag).AddComponent<RingCollider>();
        ring.RingRadius = D.RimRingRadius;
        ring.TubeRadius = D.RimTubeRadius;
        ring.Segments = RingSegments;
        ring.Bounciness = RingBounciness;

        var pole = Child(root, "Pole", new Vector3(0f, D.PoleHeight * 0.5f, D.PoleZ), PoleTag).AddComponent<CapsuleCollider>();
        pole.Radius = D.PoleRadius;
        pole.Height = D.PoleHeight;

        // Arm from the board's back to the pole, as the art draws it.
        var armStart = D.BoardBackZ + 0.05f;
        var arm = Child(root, "Arm", new Vector3(0f, D.ArmY, (armStart + D.PoleZ) * 0.5f), PoleTag).AddComponent<BoxCollider>();
        arm.Size = new Vector3(0.12f, 0.12f, D.PoleZ - armStart);

        var pad = Child(root, "Padding", new Vector3(0f, 0.95f, D.PoleZ), PoleTag).AddComponent<CapsuleCollider>();
        pad.Radius = D.PoleRadius + 0.07f;
        pad.Height = 1.9f;
        pad.Bounciness = 0.3f;
        var block = Child(root, "PaddingBase", new Vector3(0f, 0.15f, D.PoleZ + 0.05f), PoleTag).AddComponent<BoxCollider>();
        block.Size = new Vector3(0.75f, 0.3f, 0.9f);
        block.Bounciness = 0.3f;

        // The bracket under the back of the ring, starting behind the bar so it never narrows the opening.
        const float bottom = D.RimHeight - 0.13f;
        const float top = D.RimHeight - (D.RimTubeRadius * 0.5f);
        const float front = D.RimOuterRadius;
        var bracket = Child(root, "Bracket", new Vector3(0f, (bottom + top) * 0.5f, (front + D.BoardFrontZ) * 0.5f), PoleTag).AddComponent<BoxCollider>();
        bracket.Size = new Vector3(0.12f, top - bottom, D.BoardFrontZ - front);
        bracket.Bounciness = RingBounciness;
    }

    private static void AddVolume(Transform root, string name, Vector3 center, Vector3 size, float entryHeight)
    {
        var volume = Child(root, name, center).AddComponent<TriggerVolume>();
        volume.Shape = TriggerShape.Box;
        volume.Size = size;
        volume.FromAboveOnly = true;
        volume.EntryHeight = entryHeight;
    }

    private static NetCloth AddNet(Transform root)
    {
        var cloth = Child(root, "Net", new Vector3(D.RimCenter.X, NetArt.TopY, D.RimCenter.Z)).AddComponent<NetCloth>();
        cloth.Columns = NetArt.Columns;
        cloth.Rows = NetArt.Rows;
        cloth.TopRadius = D.NetTopRadius;
        cloth.BottomRadius = D.NetBottomRadius;
        cloth.Length = D.NetLength;
        cloth.CordWidth = NetArt.CordWidth;

        var drawn = Child(root, "NetMesh", Vector3.Zero);
        var mesh = NetArt.CreateMesh();
        var renderer = drawn.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.Mesh;
        renderer.Material = NetArt.Material;
        var view = drawn.AddComponent<NetView>();
        view.Cloth = cloth;
        view.NetMesh = mesh;
        return cloth;
    }

    /// <summary>The edge glow round the board and the bonus picture above the shooter's square, both transparent until shown.</summary>
    private static void AddBonusQuads(Transform root, HoopCore hoop)
    {
        var frameFront = D.BoardFrontZ - 0.004f;
        var edge = new Material("hoop-edge", Color.White.WithAlpha(0f), HoopBonusPictures.EdgeTexture) { Unlit = true, Transparent = true };
        var edgeSize = new Vector2(D.BoardWidth + 0.12f, D.BoardHeight + 0.12f);
        Quad(root, "HoopEdge", new Vector3(0f, D.BoardCenter.Y, frameFront - 0.002f), edgeSize, edge, 1);
        hoop._hoopEdge = edge;

        var picture = new Material("hoop-bonus", Color.White.WithAlpha(0f)) { Unlit = true, Transparent = true };
        var top = D.BoardTopY - BoardTexture.FrameWidth;
        var squareTop = D.RimHeight + D.BoardSquareHeight - D.BoardLineWidth;
        var size = MathF.Min(0.4f, top - squareTop - 0.04f);
        Quad(root, "BonusImage", new Vector3(0f, (top + squareTop) * 0.5f, frameFront - 0.004f), new Vector2(size), picture, 2);
        hoop._bonusImage = picture;
    }

    private static void Quad(Transform root, string name, Vector3 center, Vector2 size, Material material, int sortOrder)
    {
        var b = new MeshBuilder();
        b.AddRect(Vector3.Zero, new Vector3(size.X * 0.5f, 0f, 0f), new Vector3(0f, size.Y * 0.5f, 0f));
        var renderer = Child(root, name, center).AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build(name);
        renderer.Material = material;
        renderer.SortOrder = sortOrder;
    }
}
