/*
 * Paints every UI sprite procedurally into one square atlas and hands the sprites out by name. The
 * first read of a sprite property, the atlas or the full dictionary triggers the lazy build, which
 * clears a texture, draws each sprite inside its own clipped cell and records it under the
 * property's name; later reads are dictionary lookups. Two shared helpers draw the long and the
 * round buttons, so colour variants differ only in the three colours passed in. The palette
 * colours are plain static values that can be read without building the atlas.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Art;

/// <summary>
/// The game's UI look: a sporty palette (deep navy, orange accent, white text, green to confirm, red to cancel)
/// and the nine-slice pictures panels, buttons and bars are made of, all in one atlas built on first use.
/// White sprites (<see cref="PanelPlain"/>, <see cref="Button"/>, <see cref="RoundButton"/>, <see cref="ProgressFill"/>) are for tinting.
/// </summary>
public static class UiSkin
{
    public static readonly Color Background = Color.FromHex("#0E1A3A");
    public static readonly Color BackgroundDeep = Color.FromHex("#081028");
    public static readonly Color Panel = Color.FromHex("#17295A");
    public static readonly Color PanelLight = Color.FromHex("#22397A");
    public static readonly Color Accent = Color.FromHex("#FF7A1A");
    public static readonly Color AccentDark = Color.FromHex("#C75400");
    public static readonly Color Text = Color.White;
    public static readonly Color TextMuted = Color.FromHex("#A9B6D6");
    public static readonly Color Ok = Color.FromHex("#2ECC71");
    public static readonly Color OkDark = Color.FromHex("#1A9A52");
    public static readonly Color Cancel = Color.FromHex("#E74C3C");
    public static readonly Color CancelDark = Color.FromHex("#AE2E22");
    public static readonly Color Info = Color.FromHex("#2F80ED");
    public static readonly Color InfoDark = Color.FromHex("#1B5BB8");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Cash = Color.FromHex("#2FD27A");
    public static readonly Color ShadowColor = new(0f, 0f, 0.04f, 0.45f);

    public const int AtlasSize = 512;

    /// <summary>
    /// Being lazy, the painting runs only after the static colours above have been initialised, and
    /// concurrent first readers wait for a single build.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Sprite>> Built = new(Build);

    /// <summary>
    /// Any sprite would serve here, because all of them are cut from the same texture.
    /// </summary>
    public static Texture Atlas => Get(nameof(PanelSprite)).Texture;

    /// <summary>A navy panel with a light rim (nine-slice).</summary>
    public static Sprite PanelSprite => Get(nameof(PanelSprite));

    public static Sprite PanelPlain => Get(nameof(PanelPlain));
    public static Sprite Shadow => Get(nameof(Shadow));
    public static Sprite Button => Get(nameof(Button));
    public static Sprite ButtonOrange => Get(nameof(ButtonOrange));
    public static Sprite ButtonGreen => Get(nameof(ButtonGreen));
    public static Sprite ButtonRed => Get(nameof(ButtonRed));
    public static Sprite ButtonBlue => Get(nameof(ButtonBlue));
    public static Sprite RoundButton => Get(nameof(RoundButton));
    public static Sprite RoundButtonOrange => Get(nameof(RoundButtonOrange));
    public static Sprite RoundButtonGreen => Get(nameof(RoundButtonGreen));
    public static Sprite ProgressBack => Get(nameof(ProgressBack));
    public static Sprite ProgressFill => Get(nameof(ProgressFill));

    /// <summary>A small red dot for "something new here".</summary>
    public static Sprite Badge => Get(nameof(Badge));

    /// <summary>Every sprite of the skin by name (for dumping and checks).</summary>
    public static IReadOnlyDictionary<string, Sprite> All => Built.Value;

    /// <summary>
    /// Throws when the name was never added, so each sprite property needs an Add call in PaintAll
    /// that uses the same nameof.
    /// </summary>
    private static Sprite Get(string name) => Built.Value[name];

    private static Dictionary<string, Sprite> Build()
    {
        // The sprites are those of the first painting; painting again only brings the pixels back.
        Dictionary<string, Sprite>? first = null;
        // The callback may run more than once. Each run paints a complete new atlas, but only the
        // first run's dictionary is kept, so sprite references held by callers stay the same
        // objects.
        Texture.Painted(() =>
        {
            var sprites = PaintAll();
            first ??= sprites;
            return sprites[nameof(Badge)].Texture;
        });
        // The null-forgiving mark relies on Texture.Painted having run the callback before it
        // returns.
        return first!;
    }

    private static Dictionary<string, Sprite> PaintAll()
    {
        var texture = new Texture("ui-skin", AtlasSize, AtlasSize);
        var p = new TexturePainter(texture);
        p.Clear(Color.White.WithAlpha(0f));
        var sprites = new Dictionary<string, Sprite>();

        // Paints one atlas cell and registers it. The clip keeps a drawing from spilling into its
        // neighbours, and blend and softness are put back afterwards so a setting such as the
        // shadow's blur does not leak into the next sprite. Cells are placed by hand: they must
        // not overlap and must end within AtlasSize. The lowest one ends at row 352 of 512,
        // leaving free space beneath.
        void Add(string name, int x, int y, int w, int h, Vector4 border, Action<float, float, float, float> draw)
        {
            p.SetClip(x, y, w, h);
            draw(x, y, w, h);
            p.Blend = PaintBlend.Normal;
            p.Softness = 1f;
            sprites[name] = new Sprite(name, texture, x, y, w, h, border);
        }

        // Nine-slice borders are (left, bottom, right, top).
        var panelBorder = new Vector4(40, 40, 40, 40);
        Add(nameof(PanelSprite), 0, 0, 128, 128, panelBorder, (x, y, w, h) =>
        {
            p.FillRoundedRect(x + 2, y + 2, w - 4, h - 4, 28, Paint.Linear(new Vector2(0, y), new Vector2(0, y + h), PanelLight, Panel));
            p.StrokeRoundedRect(x + 2, y + 2, w - 4, h - 4, 28, 3, Color.FromHex("#3A5BA8"));
            p.StrokeRoundedRect(x + 5, y + 5, w - 10, h - 10, 25, 2, Color.White.WithAlpha(0.08f));
        });
        Add(nameof(PanelPlain), 128, 0, 128, 128, panelBorder, (x, y, w, h) => p.FillRoundedRect(x + 2, y + 2, w - 4, h - 4, 28, Color.White));
        Add(nameof(Shadow), 256, 0, 128, 128, new Vector4(48, 48, 48, 48), (x, y, w, h) =>
        {
            // The 24 pixel inset leaves room for the 22 pixel softness to fade out before the clip
            // edge.
            p.Softness = 22f;
            p.FillRoundedRect(x + 24, y + 24, w - 48, h - 48, 20, ShadowColor.WithAlpha(0.6f));
        });
        Add(nameof(RoundButton), 384, 0, 128, 128, default, (x, y, w, h) => Round(p, x, y, w, Color.White, Color.FromHex("#E2E6EE"), Color.FromHex("#A9B1C2")));

        // The bottom border is larger because the lip lifts the face: in a 96 high cell the face
        // ends at 86 and its lower corners start at 62, which is 34 pixels above the cell's bottom
        // and would not fit in 32.
        var buttonBorder = new Vector4(32, 40, 32, 32);
        Add(nameof(Button), 0, 128, 128, 96, buttonBorder, (x, y, w, h) => Pill(p, x, y, w, h, Color.White, Color.FromHex("#E2E6EE"), Color.FromHex("#A9B1C2")));
        Add(nameof(ButtonOrange), 128, 128, 128, 96, buttonBorder, (x, y, w, h) => Pill(p, x, y, w, h, Color.FromHex("#FF9A3D"), Accent, AccentDark));
        Add(nameof(ButtonGreen), 256, 128, 128, 96, buttonBorder, (x, y, w, h) => Pill(p, x, y, w, h, Color.FromHex("#5BE08F"), Ok, OkDark));
        Add(nameof(ButtonRed), 384, 128, 128, 96, buttonBorder, (x, y, w, h) => Pill(p, x, y, w, h, Color.FromHex("#FF7565"), Cancel, CancelDark));
        Add(nameof(ButtonBlue), 0, 224, 128, 96, buttonBorder, (x, y, w, h) => Pill(p, x, y, w, h, Color.FromHex("#5DA1FF"), Info, InfoDark));
        Add(nameof(RoundButtonOrange), 128, 224, 128, 128, default, (x, y, w, h) => Round(p, x, y, w, Color.FromHex("#FF9A3D"), Accent, AccentDark));
        Add(nameof(RoundButtonGreen), 256, 224, 128, 128, default, (x, y, w, h) => Round(p, x, y, w, Color.FromHex("#5BE08F"), Ok, OkDark));

        // In a 64 by 32 cell this leaves a stretchable middle 32 wide and 4 high; the round ends
        // take up the 16 pixels on each side.
        var barBorder = new Vector4(16, 14, 16, 14);
        Add(nameof(ProgressBack), 384, 224, 64, 32, barBorder, (x, y, w, h) =>
        {
            p.FillRoundedRect(x + 1, y + 1, w - 2, h - 2, 15, BackgroundDeep);
            p.FillRoundedRect(x + 1, y + 1, w - 2, 8, 4, Color.Black.WithAlpha(0.25f));
            p.StrokeRoundedRect(x + 1, y + 1, w - 2, h - 2, 15, 2, Color.FromHex("#2B3F78"));
        });
        Add(nameof(ProgressFill), 384, 256, 64, 32, barBorder, (x, y, w, h) =>
        {
            p.FillRoundedRect(x + 3, y + 3, w - 6, h - 6, 13, Paint.Linear(new Vector2(0, y + 3), new Vector2(0, y + h - 3), Color.White, Color.FromHex("#C9CFDB")));
            p.FillRoundedRect(x + 9, y + 7, w - 18, 5, 2.5f, Color.White.WithAlpha(0.8f));
        });
        // Nine-sliced so a tag stretched round a word keeps round ends and a straight middle for it.
        Add(nameof(Badge), 448, 224, 48, 48, new Vector4(22, 22, 22, 22), (x, y, w, h) =>
        {
            var c = new Vector2(x + w * 0.5f, y + h * 0.5f);
            // Radius 21 under radius 17 leaves a 4 pixel white rim around the red.
            p.FillCircle(c, 21, Color.White);
            p.FillCircle(c, 17, Paint.Linear(c - new Vector2(0, 17), c + new Vector2(0, 17), Color.FromHex("#FF6B5B"), CancelDark));
        });

        // The clip still covers the last cell at this point, so it is lifted before the step meant
        // for the whole atlas.
        p.ResetClip();
        p.BleedIntoTransparent();
        return sprites;
    }

    /// <summary>A chunky button: a darker lip under a face with a top-to-bottom gradient and a shine line.</summary>
    private static void Pill(TexturePainter p, float x, float y, float w, float h, Color top, Color face, Color lip)
    {
        const float r = 24f;
        const float lipHeight = 8f;
        // The lip goes first so the face covers all but its lower edge: with h = 96 the lip ends
        // at y + 94 and the face at y + 86, leaving 8 pixels visible.
        p.FillRoundedRect(x + 2, y + 4, w - 4, h - 6, r, lip);
        p.FillRoundedRect(x + 2, y + 2, w - 4, h - 4 - lipHeight, r, Paint.Linear(new Vector2(0, y + 2), new Vector2(0, y + h - lipHeight), top, face));
        p.FillRoundedRect(x + 16, y + 8, w - 32, 6, 3, Color.White.WithAlpha(0.35f));
    }

    /// <summary>
    /// Takes one size for both axes, so the cell must be square. For 128, r is 61: the lip's lowest
    /// point is 127, just inside the cell, and the raised, smaller face ends at 119, so 8 pixels of
    /// lip show below it.
    /// </summary>
    private static void Round(TexturePainter p, float x, float y, float size, Color top, Color face, Color lip)
    {
        var c = new Vector2(x + size * 0.5f, y + size * 0.5f);
        var r = size * 0.5f - 3f;
        p.FillCircle(c + new Vector2(0, 2), r, lip);
        p.FillCircle(c - new Vector2(0, 3), r - 3, Paint.Linear(c - new Vector2(0, r), c + new Vector2(0, r), top, face));
        p.Arc(c - new Vector2(0, 3), r - 14, 5, MathF.PI * 1.15f, 0.7f, Color.White.WithAlpha(0.4f));
    }
}
