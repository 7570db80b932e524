/*
 * Builds the missions panel and the template from which its list rows are made. Build registers
 * the row template, lays out the header and an empty scrolling list, then gives a TaskPanel
 * component the template, the scroll area and the texts it works with. BuildRow makes one row: it
 * creates the TaskItem first, so that the buttons can call its methods, and fills in its fields at
 * the end. No missions are read here; the rows start with neutral texts and the list without
 * entries.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Engine.UI.Layout;
using Swish.Game.Art;
using Swish.Game.Progression;
using Swish.Game.Scenes.Dialogs;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Menus;

/// <summary>
/// The missions page: back, the title, the free-bonus button, which missions are on show, and a scrolling list of
/// rows made from the row template. Each row: number, target, reward, and Play and Skip or Collect.
/// </summary>
public static class MissionsPageBuilder
{
    public const string Name = "Missions";
    /// <summary>
    /// The key under which Build registers the row template with the engine. The TaskPanel gets the
    /// same template object directly, so it does not depend on this path.
    /// </summary>
    public const string TaskItemPath = "Templates/TaskItem";
    public static readonly Vector2 RowSize = new(600f, 128f);
    /// <summary>
    /// Added between rows by the layout: three rows take 3 * 128 + 2 * 10 = 404.
    /// </summary>
    public const float RowSpacing = 10f;

    /// <summary>
    /// mainMenu is a function because it is called on each click of Back, so the menu may be built
    /// after this page. rewardCenter is taken as an object and must already exist.
    /// </summary>
    public static MissionsPage Build(RectTransform canvas, PanelManager manager, Func<GameObject?> mainMenu, GameObject rewardCenter)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var engine = canvas.Engine;
        // BuildRow is passed on as a delegate and not called here, so registering the template
        // creates no row.
        var rowTemplate = new Template("TaskItem", BuildRow);
        engine.Templates.Register(TaskItemPath, rowTemplate);

        var animator = UiKit.AnimatedPanel(canvas, Name);
        var rt = UiKit.RectOf(animator);

        var back = UiButtons.IconButton(rt, "Back", IconKind.Back, ButtonStyle.Secondary, 72f);
        back.At(UiKit.TopLeft, 62f, -148f);
        back.OnClick.AddListener(manager.ButtonClick);
        back.OnClick.AddListener(() => manager.OpenPanel(mainMenu()));
        UiKit.Label(rt, "Title", new Phrase("Missions.Title"), TextStyle.Title, new Vector2(320f, 60f)).At(UiKit.Top, 0f, -140f);
        var caption = UiKit.Label(rt, "Group", "", TextStyle.Caption, new Vector2(320f, 28f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
        caption.At(UiKit.Top, 0f, -184f);

        var rewards = UiButtons.IconButton(rt, "Rewards", IconKind.Gift, ButtonStyle.Confirm, 72f);
        rewards.At(UiKit.TopRight, -62f, -148f);
        rewards.OnClick.AddListener(manager.ButtonClick);
        rewards.OnClick.AddListener(() => manager.OpenSubPanel(rewardCenter));

        // The list: a masked viewport under the header, its content sized by the rows it holds.
        var viewport = UiKit.Stretch(rt, "List");
        viewport.OffsetMin = new Vector2(20f, 16f);
        // The viewport is inset by 20 at the sides, 16 below and 206 above. The caption ends at
        // 184 + 14 = 198, which leaves 8 under the header, and a screen 640 wide leaves 600, the
        // width of a row.
        viewport.OffsetMax = new Vector2(-20f, -206f);
        // Fully transparent, but still a raycast target, so the pointer also hits the list in the
        // gaps between rows.
        viewport.GameObject.AddComponent(new Image { Color = Color.White.WithAlpha(0f) }).RaycastTarget = true;
        var content = RectTransform.Create("Content", viewport);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        // Anchors and pivot at the top make the content grow downwards as rows are added. With a
        // centred pivot it would grow both ways and push the first rows out of the top.
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        // FitContent sets the height from the rows, replacing the zero size above, which the
        // scrolling depends on. StretchWidth is off, so rows keep the width from RowSize.
        content.GameObject.AddComponent(new VerticalLayout { Spacing = RowSpacing, StretchWidth = false, FitContent = true });
        var scroll = viewport.GameObject.AddComponent(new ScrollRect
        {
            Content = content,
            Viewport = viewport,
            Horizontal = false,
            Vertical = true,
            MovementType = ScrollMovementType.Clamped,
        });

        var allDone = UiKit.Label(rt, "AllDone", new Phrase(TaskPanel.AllDoneText), TextStyle.Heading, new Vector2(560f, 120f), TextAlignment.MiddleCenter, UiSkin.Gold);
        allDone.At(UiKit.Center, 0f, 40f);
        // Starts hidden; the TaskPanel receives the object below as _allDone.
        allDone.GameObject.SetActive(false);

        var panel = animator.GameObject.AddComponent(new TaskPanel
        {
            _confirmDialog = engine.Templates.Load(DialogTemplates.ConfirmDialogPath),
            _taskItemTemplate = rowTemplate,
            _scroll = scroll,
            _menuMgr = manager,
            _rewardCenter = rewardCenter,
            _allDone = allDone.GameObject,
            _groupText = caption,
        });
        return new MissionsPage(panel, back, rewards);
    }

    /// <summary>
    /// Makes one independent row and returns its root object. The listeners are bound to the
    /// TaskItem created in the same call, so a button acts on its own row only.
    /// </summary>
    private static GameObject BuildRow(GameEngine engine)
    {
        var root = new GameObject(engine, "TaskItem").AddComponent(new RectTransform());
        root.SizeDelta = RowSize;
        root.GameObject.AddComponent(new Image { Sprite = UiSkin.PanelSprite, Color = Color.White }).RaycastTarget = true;
        var item = root.GameObject.AddComponent(new TaskItem());

        const float textLeft = 22f;
        const float textWidth = 330f;
        var title = UiKit.Label(root, "Title", new Phrase("Mission.Title"), TextStyle.Heading, new Vector2(textWidth, 34f), TextAlignment.MiddleLeft, UiSkin.Gold);
        title.FontSize = 25f;
        title.Wrap = false;
        // Offsets are to the centre, so 22 + 165 = 187 puts the left edge at 22. The description
        // uses the same sum to line up with the title.
        title.At(UiKit.Left, textLeft + textWidth * 0.5f, 42f);

        // Up to three lines: a French goal with a bonus and a mode takes them all.
        var desc = UiKit.Label(root, "Description", "", TextStyle.Caption, new Vector2(textWidth, 86f), TextAlignment.MiddleLeft);
        desc.FontSize = 24f;
        desc.At(UiKit.Left, textLeft + textWidth * 0.5f, -16f);

        // The reward, and under it what a skip costs.
        var icon = UiKit.Icon(root, "BonusImage", IconKind.Coin, 34f);
        icon.At(UiKit.Left, 380f, 18f);
        var amount = UiKit.Label(root, "BonusText", "0", TextStyle.Number, new Vector2(70f, 34f), TextAlignment.MiddleLeft, UiSkin.Gold);
        amount.FontSize = 24f;
        amount.Wrap = false;
        amount.At(UiKit.Left, 402f + 35f, 18f);
        // Right-aligned up to where the buttons start, so a longer word grows to the left.
        var skipCost = UiKit.Label(root, "SkipCost", "", TextStyle.Caption, new Vector2(136f, 24f), TextAlignment.MiddleRight, UiSkin.TextMuted);
        skipCost.FontSize = 24f;
        skipCost.Wrap = false;
        // The centre at 396 plus half the width, 68, puts the right edge at 464, one short of the
        // button panel, which starts at 600 - 72 - 63 = 465.
        skipCost.At(UiKit.Left, 396f, -28f);

        var open = UiKit.Rect(root, "Panel1", new Vector2(126f, 100f));
        open.At(UiKit.Right, -72f, 0f);
        var play = UiButtons.Button(open, "Play", new Phrase("Missions.Play"), ButtonStyle.Primary, new Vector2(120f, 52f));
        // Play takes 1 to 53 from the top of the 100 high panel and Skip 1 to 43 from its bottom,
        // which leaves 4 between them.
        play.At(UiKit.Top, 0f, -27f);
        play.OnClick.AddListener(item.GoTask);
        var skip = UiButtons.Button(open, "Skip", new Phrase("Missions.Skip"), ButtonStyle.Secondary, new Vector2(120f, 42f));
        skip.At(UiKit.Bottom, 0f, 22f);
        skip.OnClick.AddListener(item.Skip);

        // Has the same size and place as the Play and Skip panel, so only one of the two should be
        // active at a time. This one is switched off below, and a new row starts with Play and
        // Skip.
        var done = UiKit.Rect(root, "Panel2", new Vector2(126f, 100f));
        done.At(UiKit.Right, -72f, 0f);
        var collect = UiButtons.Button(done, "Collect", new Phrase("Missions.Collect"), ButtonStyle.Confirm, new Vector2(126f, 64f));
        collect.At(UiKit.Center, 0f, 0f);
        // The label is looked up by its path inside the button. If that path or its Text is
        // missing, the block is skipped and the button keeps its normal label.
        if (collect.Transform.Find("Face/Label")?.GameObject.GetComponent<Text>() is { } collectLabel)
        {
            // The word takes the pill's whole face: the row has no room for a wider button.
            collectLabel.FontSize = 24f;
            collectLabel.RectTransform.OffsetMin = new Vector2(6f, 0f);
            collectLabel.RectTransform.OffsetMax = new Vector2(-6f, 0f);
        }

        collect.OnClick.AddListener(item.GetReward);
        done.GameObject.SetActive(false);

        item._title = title;
        item._desc = desc;
        item._bonusImage = icon;
        item._bonusText = amount;
        item._skipCostText = skipCost;
        // The array comes from TaskItem and needs at least three slots. The order coin, cash, star
        // is part of the contract: swapping entries changes the picture an index stands for.
        item._bonusSprites[0] = IconArt.Get(IconKind.Coin);
        item._bonusSprites[1] = IconArt.Get(IconKind.Cash);
        item._bonusSprites[2] = IconArt.Get(IconKind.Star);
        item._panel1 = open.GameObject;
        item._panel2 = done.GameObject;
        item._goButton = play;
        item._skipButton = skip;
        item._getButton = collect;
        return root.GameObject;
    }
}
