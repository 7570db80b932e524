using Raylib_cs;
using Swish.Engine.Core;
using Swish.Engine.UI;

namespace Swish.Desktop.Hosting;

/// <summary>The hand cursor over anything that answers a click, the arrow elsewhere; raylib is told only on a change.</summary>
internal sealed class CursorShape
{
    private bool _hand;

    public void Update(GameEngine engine)
    {
        var hand = UiSystem.Of(engine).IsPointerOverClickable;
        if (hand == _hand)
        {
            return;
        }

        _hand = hand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
