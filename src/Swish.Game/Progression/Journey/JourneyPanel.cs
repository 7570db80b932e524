using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Engine.Scenes;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Audio;
using Swish.Game.Platform;
using Swish.Game.Progression.Shop;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Progression.Journey;

/// <summary>
/// The journey map: pages of 29 level buttons running upward (level 1 at the bottom), a marker bobbing over the
/// current level, and the level detail panel a press opens. Coming back from a level that advanced the journey, the
/// marker walks to the next level and opens it.
/// </summary>
public sealed class JourneyPanel : Component
{
    /// <summary>Height of one page of the map in canvas units.</summary>
    public const float PageHeight = 1920f;

    /// <summary>
    /// How far above its button's centre the marker floats: on its top edge, where no other stop reaches (the
    /// next stops stand a step up and a step aside, and two steps up at the bends).
    /// </summary>
    public const float MarkerLift = 56f;

    /// <summary>The marker's side, and how high it bobs.</summary>
    public const float MarkerSize = 40f;

    public const float BobHeight = 6f;

    public const float WalkSeconds = 2f;

    static JourneyPanel() => StaticState.OnReset(static () => share = null);

    /// <summary>
    /// Set in Awake, so a newer map replaces an older one; within this class only a static reset
    /// clears it.
    /// </summary>
    public static JourneyPanel? share;

    public Template? pageTemplate1;
    public Template? pageTemplate2;
    public RectTransform? pageContent;
    public RectTransform? currentTag;
    public ScrollRect? scorllView;
    public Template? levelPageTemplate;
    public GameObject? shopPanel;
    public GameObject? maskPanel;
    internal readonly Dictionary<int, LevelButton> _levelButtonList = [];
    /// <summary>
    /// Holds only pages that were really created, so an index here can differ from the page number
    /// when a template is missing.
    /// </summary>
    internal readonly List<LevelPage> _pages = [];
    private Tween? _bob;

    public IReadOnlyDictionary<int, LevelButton> Buttons => _levelButtonList;

    public IReadOnlyList<LevelPage> Pages => _pages;

    /// <summary>The detail panel open over the map, if any.</summary>
    public LevelDetailPanel? OpenDetail { get; private set; }

    /// <summary>
    /// Division rounded up: with 29 buttons a page, 29 levels need 1 page, 30 need 2 and 0 need
    /// none.
    /// </summary>
    public static int PageCount(int levels) => (levels + LevelPage.ButtonsPerPage - 1) / LevelPage.ButtonsPerPage;

    /// <summary>
    /// The first button registered for a level stays; a later one for the same level is ignored.
    /// </summary>
    public void AddLevelButton(int level, LevelButton button) => _levelButtonList.TryAdd(level, button);

    /// <summary>
    /// The sound plays even when there is no template or no such level, in which case nothing
    /// opens.
    /// </summary>
    public void LevelClickCallback(int level)
    {
        GameSoundController.share?.PlayJump(0);
        if (levelPageTemplate == null || !Level.all.TryGetValue(level, out var profile))
        {
            return;
        }

        var go = Engine.Instantiate(levelPageTemplate, Transform);
        go.Transform.SetAsLastSibling();
        OpenDetail = go.GetComponent<LevelDetailPanel>();
        OpenDetail?.Init(profile);
    }

    public void ReturnStartScene()
    {
        GameSoundController.share?.PlayButton();
        GameSceneManager.share?.GotoStartScene();
    }

    public void ShopBtnCallback()
    {
        GameSoundController.share?.PlayButton();
        ShopPanel.Open(Engine, ShopPage.Main);
    }

    public void gPlusRank()
    {
        GameSoundController.share?.PlayButton();
        GameSDKManager.share?.GoogleLB();
    }

    /// <summary>Where the marker stands over a level, in the content's units from its bottom-left corner.</summary>
    public Vector2 MarkerPosition(int level)
    {
        if (!_levelButtonList.TryGetValue(level, out var button))
        {
            return Vector2.Zero;
        }

        // Levels count from 1 and pages from 0: with 29 a page, level 29 is on page 0 and level 30
        // on page 1, which adds 1920 to its height.
        var page = (level - 1) / LevelPage.ButtonsPerPage;
        var local = button.GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;
        return new Vector2(local.X, page * PageHeight + local.Y + MarkerLift);
    }

    protected override void Awake() => share = this;

    protected override void Start()
    {
        // Must precede PlaceMarker, which hides the marker when the current level has no
        // registered button.
        BuildPages();
        PlaceMarker();
    }

    private void BuildPages()
    {
        var n = Level.all.Count;
        var pages = PageCount(n);
        if (pageContent == null)
        {
            return;
        }

        pageContent.SetSizeWithCurrentAnchors(RectAxis.Vertical, pages * PageHeight);
        for (var i = 0; i < pages; i++)
        {
            var template = i % 2 == 0 ? pageTemplate1 : pageTemplate2;
            if (template == null)
            {
                continue;
            }

            var go = Engine.Instantiate(template, pageContent.Transform);
            var rt = go.GetComponent<RectTransform>();
            if (rt != null)
            {
                // Anchored to the content's bottom edge at full width with a bottom-left pivot, so
                // the offset i * PageHeight is the page's lower edge.
                rt.AnchorMin = Vector2.Zero;
                rt.AnchorMax = new Vector2(1f, 0f);
                rt.Pivot = Vector2.Zero;
                rt.SizeDelta = new Vector2(0f, PageHeight);
                rt.AnchoredPosition = new Vector2(0f, i * PageHeight);
            }

            // Later pages first among the children: the map runs upward.
            go.Transform.SetAsFirstSibling();
            var page = go.GetComponent<LevelPage>();
            if (page != null)
            {
                // Only a partly filled last page takes the remainder: 60 levels give 29, 29 and 2.
                // With exactly 58 the second page fails the "less than" test and gets 29, not 0.
                var count = n < (i + 1) * LevelPage.ButtonsPerPage ? n % LevelPage.ButtonsPerPage : LevelPage.ButtonsPerPage;
                page.Init(i + 1, count, this);
                _pages.Add(page);
            }
        }
    }

    private void PlaceMarker()
    {
        var c = GlobalData.share?.GetCurrentJourneyLevel() ?? 1;
        var f = GameManager.share?.fromLevel ?? -1;
        var tag = currentTag;
        if (tag == null || !_levelButtonList.ContainsKey(c))
        {
            // Every level completed: no marker and no panel.
            tag?.GameObject.SetActive(false);
            return;
        }

        tag.GameObject.SetActive(true);
        Scroll(c);
        // Back from the guide (0, -1): the first level opens at once.
        var fromGuide = f == 0 && (GameManager.share?.toLevel ?? -1) == -1;
        if ((f > 0 && c == f + 1 && _levelButtonList.ContainsKey(f)) || fromGuide)
        {
            var from = f > 0 ? f : c;
            maskPanel?.SetActive(true);
            tag.AnchoredPosition = MarkerPosition(from);
            var to = MarkerPosition(c);
            Tweens.To(Engine, new Vector3(tag.AnchoredPosition, 0f), new Vector3(to, 0f), f > 0 ? WalkSeconds : 0f, p => tag.AnchoredPosition = new Vector2(p.X, p.Y))
                .SetTarget(tag)
                .OnComplete(() =>
                {
                    Bob(tag);
                    LevelClickCallback(c);
                    maskPanel?.SetActive(false);
                });
            return;
        }

        tag.AnchoredPosition = MarkerPosition(c);
        Bob(tag);
    }

    private void Bob(RectTransform tag)
    {
        _bob?.Kill();
        var start = tag.AnchoredPosition;
        _bob = Tweens.To(Engine, 0f, BobHeight, 0.5f, y => tag.AnchoredPosition = start + new Vector2(0f, y))
            .SetTarget(tag)
            .SetLoops(-1, LoopType.Yoyo);
    }

    private void Scroll(int level)
    {
        var view = scorllView;
        var viewport = view?.Viewport;
        if (view == null || viewport == null)
        {
            return;
        }

        var pages = PageCount(Level.all.Count);
        var h = viewport.Size.Y;
        var y = MarkerPosition(level).Y;
        var span = pages * PageHeight - h;
        // Centres the button, with the marker's lift taken off again, and clamps at the map's
        // ends. With two pages and a view 1920 high, a button at 2400 gives (2400 - 960) / 1920 =
        // 0.75. A map no taller than the view gives 0, which also avoids dividing by zero.
        view.VerticalNormalizedPosition = span <= 0f ? 0f : Math.Clamp((y - MarkerLift - h / 2f) / span, 0f, 1f);
    }
}
