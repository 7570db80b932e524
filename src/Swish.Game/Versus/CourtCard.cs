using Swish.Engine.Core;
using Swish.Engine.Rendering;
using Swish.Engine.UI;

namespace Swish.Game.Versus;

/// <summary>
/// A court card's two sides and pictures: the front with the court's picture, prize, fee and players online, the
/// back with its rules. Court index picks the title, front and back pictures.
/// </summary>
public abstract class CourtCard : Component
{
    internal GameObject? _frontSide;
    internal GameObject? _backSide;
    internal Image? _titleImage;
    internal Image? _frontImage;
    internal Image? _moneyImage1;
    internal Image? _moneyImage2;
    internal Text? _moneyCountText;
    internal Text? _payText;
    internal Text? _onlineText;
    internal Image? _backImage;
    internal Sprite?[] _titleSprites = [];
    internal Sprite?[] _frontSprites = [];
    internal Sprite?[] _backSprites = [];
    internal int _index;

    public int Index => _index;

    public bool BackShowing => _backSide is { ActiveSelf: true };

    /// <summary>Takes court index's pictures (a court without one keeps what the card shows).</summary>
    protected void ShowCourtArt(int index)
    {
        _index = index;
        if (_titleImage != null && Pick(_titleSprites, index) is { } title)
        {
            _titleImage.Sprite = title;
            _titleImage.SetNativeSize();
        }

        if (_frontImage != null && Pick(_frontSprites, index) is { } front)
        {
            _frontImage.Sprite = front;
        }

        if (_backImage != null && Pick(_backSprites, index) is { } back)
        {
            _backImage.Sprite = back;
        }
    }

    protected void ShowBack()
    {
        _frontSide?.SetActive(false);
        _backSide?.SetActive(true);
    }

    protected void ShowFront()
    {
        _frontSide?.SetActive(true);
        _backSide?.SetActive(false);
    }

    private static Sprite? Pick(Sprite?[] sprites, int index) => index >= 0 && index < sprites.Length ? sprites[index] : null;
}
