using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Events;
using Swish.Game.Audio;

namespace Swish.Game.Versus;

/// <summary>
/// A horizontal paged view that snaps to one page: drag and let go (a short drag springs back, a longer one turns
/// a page), or step with the arrow keys or the mouse wheel. The current page is full size, the others smaller.
/// </summary>
public sealed class PageView : Component, IBeginDragHandler, IEndDragHandler
{
    public ScrollRect? rect;
    public int currentPageIndex;
    public float targethorizontal;
    public bool isDrag;
    public float startime;
    public float delay = 0.5f;
    public int maxPageNum;
    public GameObject? defPage;
    public int createPage;
    public int maxPageGridNum;
    public GameObject? defGrid;
    public int row;
    public int column;
    public bool layoutGridItem;
    public List<GameObject> gridList = [];
    public List<GameObject> pageList = [];
    public List<float> posList = [];

    /// <summary>Raised with the new page index when the page changes.</summary>
    public readonly UiEvent<int> OnPageChanged = new();

    /// <summary>Raised for each page made by a page-building call (the game builds its pages itself).</summary>
    public readonly UiEvent<GameObject> CreateItemCall = new();
    public float smooting = 4f;
    public float scale = 0.9f;
    public RectTransform? content;

    /// <summary>Width of one page in the content's units.</summary>
    public float pageWidth = 460f;

    /// <summary>Only the selection screen on top answers the keys (a page view on a closed panel is inactive anyway).</summary>
    public bool answerKeys = true;

    private float _beginPos;
    private bool _started;

    public int PageCount => pageList.Count;

    public void InitPageWithList(IReadOnlyList<GameObject> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        maxPageNum = list.Count;
        for (var i = 0; i < list.Count; i++)
        {
            var page = list[i];
            page.SetActive(true);
            if (content != null)
            {
                page.Transform.SetParent(content.Transform, false);
            }

            page.Transform.LocalScale = new System.Numerics.Vector3(scale);
            page.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            pageList.Insert(Math.Min(createPage, pageList.Count), page);
            createPage++;
            RebuildPositions();
        }

        LayOut();
    }

    public void SetPage(int index, bool drag)
    {
        if (pageList.Count == 0 || index < 0 || index >= posList.Count)
        {
            return;
        }

        if (index != currentPageIndex)
        {
            GameSoundController.share?.PlaySlide();
            currentPageIndex = index;
            OnPageChanged.Invoke(index);
        }

        targethorizontal = posList[index];
        isDrag = drag;
        for (var i = 0; i < pageList.Count; i++)
        {
            var t = pageList[i].Transform;
            Tweens.KillTweensOf(Engine, t);
            t.ScaleTo(i == index ? 1f : scale, 0.4f);
        }

        if (drag && rect != null)
        {
            rect.HorizontalNormalizedPosition = targethorizontal;
        }
    }

    public void NextPage()
    {
        if (currentPageIndex + 1 < pageList.Count)
        {
            SetPage(currentPageIndex + 1, false);
        }
    }

    public void PreviousPage()
    {
        if (currentPageIndex > 0)
        {
            SetPage(currentPageIndex - 1, false);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        isDrag = true;
        _beginPos = rect?.HorizontalNormalizedPosition ?? 0f;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        var delta = (rect?.HorizontalNormalizedPosition ?? 0f) - _beginPos;
        isDrag = false;
        if (MathF.Abs(delta) <= 0.05f)
        {
            SetPage(currentPageIndex, false);
        }
        else if (delta > 0.05f)
        {
            if (currentPageIndex + 1 < pageList.Count)
            {
                SetPage(currentPageIndex + 1, false);
            }
        }
        else if (currentPageIndex > 0)
        {
            SetPage(currentPageIndex - 1, false);
        }
    }

    protected override void Update()
    {
        if (!_started)
        {
            _started = true;
            startime = Time.Time;
        }

        if (answerKeys)
        {
            // A notch of the wheel is a page (toward the player goes on, away goes back); so is a shoulder button.
            var wheel = Input.WheelDelta;
            if (Input.GetKeyDown(Key.Right) || Input.GetButtonDown(GamepadButton.RightShoulder) || wheel < 0f)
            {
                NextPage();
            }
            else if (Input.GetKeyDown(Key.Left) || Input.GetButtonDown(GamepadButton.LeftShoulder) || wheel > 0f)
            {
                PreviousPage();
            }
        }

        if (rect == null || isDrag || posList.Count == 0 || Time.Time - startime < delay)
        {
            return;
        }

        var t = Math.Clamp(Time.DeltaTime * smooting, 0f, 1f);
        var pos = rect.HorizontalNormalizedPosition;
        var next = pos + ((targethorizontal - pos) * t);
        if (MathF.Abs(next - targethorizontal) < 0.0005f)
        {
            next = targethorizontal;
        }

        if (next != pos)
        {
            rect.StopMovement();
            rect.HorizontalNormalizedPosition = next;
        }
    }

    private void RebuildPositions()
    {
        posList.Clear();
        for (var i = 0; i < createPage; i++)
        {
            posList.Add(createPage > 1 ? i / (float)(createPage - 1) : 0f);
        }
    }

    /// <summary>Pages side by side, one page width apart; the content as wide as all of them.</summary>
    private void LayOut()
    {
        if (content == null)
        {
            return;
        }

        var viewWidth = rect?.Viewport?.Rect.Width ?? pageWidth;
        var side = (viewWidth - pageWidth) * 0.5f;
        content.SizeDelta = new System.Numerics.Vector2((pageList.Count * pageWidth) + (2f * side), content.SizeDelta.Y);
        for (var i = 0; i < pageList.Count; i++)
        {
            if (pageList[i].GetComponent<RectTransform>() is { } rt)
            {
                rt.AnchorMin = new System.Numerics.Vector2(0f, 0.5f);
                rt.AnchorMax = new System.Numerics.Vector2(0f, 0.5f);
                rt.AnchoredPosition = new System.Numerics.Vector2(side + ((i + 0.5f) * pageWidth), 0f);
            }
        }
    }
}
