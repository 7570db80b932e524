using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;

namespace Swish.Game.Tests.Scenes;

/// <summary>
/// What is on screen, piece by piece: every piece whole on screen, every control reachable where it is drawn, and
/// no two pieces overlapping. A piece seen again (a pop-up sampled each frame of its animation) counts as all the
/// room it ever took.
/// </summary>
internal sealed class LayoutCheck(GameEngine engine)
{
    private readonly List<(string Name, Rect Rect)> _pieces = [];

    /// <summary>A control: it must also be the first thing under the pointer at its centre.</summary>
    public LayoutCheck Control(string name, GameObject go)
    {
        var r = Shown(name, go);
        var hit = UiSystem.Of(engine).Raycast(r.Center);
        Assert.True(hit != null && hit.Transform.IsChildOf(go.Transform), $"'{name}' is covered by '{hit?.GameObject.Name}'");
        return this;
    }

    /// <summary>A piece that is only looked at; skipped while hidden.</summary>
    public LayoutCheck Piece(string name, GameObject go)
    {
        if (go.ActiveInHierarchy)
        {
            Shown(name, go);
        }

        return this;
    }

    /// <summary>
    /// Controls and pieces, each measured as itself however it is named, all whole on screen, the controls reachable,
    /// and every pair apart.
    /// </summary>
    public static void AssertLaidOut(GameEngine engine, GameObject[] controls, GameObject[] shown)
    {
        var check = new LayoutCheck(engine);
        for (var i = 0; i < controls.Length; i++)
        {
            check.Control($"{controls[i].Name} (control {i + 1})", controls[i]);
        }

        for (var i = 0; i < shown.Length; i++)
        {
            check.Shown($"{shown[i].Name} (piece {i + 1})", shown[i]);
        }

        check.AssertApart();
    }

    /// <summary>Every pair apart (touching edges are apart).</summary>
    public void AssertApart()
    {
        for (var i = 0; i < _pieces.Count; i++)
        {
            for (var j = i + 1; j < _pieces.Count; j++)
            {
                var (a, ra) = _pieces[i];
                var (b, rb) = _pieces[j];
                var apart = ra.XMax <= rb.X + 0.5f || rb.XMax <= ra.X + 0.5f || ra.YMax <= rb.Y + 0.5f || rb.YMax <= ra.Y + 0.5f;
                Assert.True(apart, $"'{a}' {ra} overlaps '{b}' {rb} at {engine.Screen.Width}x{engine.Screen.Height}");
            }
        }
    }

    private Rect Shown(string name, GameObject go)
    {
        var r = go.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= engine.Screen.Width + 0.5f && r.YMax <= engine.Screen.Height + 0.5f,
            $"'{name}' leaves the {engine.Screen.Width}x{engine.Screen.Height} screen: {r}");
        var i = _pieces.FindIndex(p => p.Name == name);
        if (i < 0)
        {
            _pieces.Add((name, r));
        }
        else
        {
            var u = _pieces[i].Rect;
            var x = MathF.Min(u.X, r.X);
            var y = MathF.Min(u.Y, r.Y);
            _pieces[i] = (name, new Rect(x, y, MathF.Max(u.XMax, r.XMax) - x, MathF.Max(u.YMax, r.YMax) - y));
        }

        return r;
    }
}
