using System.Collections;
using System.Globalization;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Engine.Localization;
using Swish.Engine.Scenes;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Progression.Journey;
using Swish.Game.UI.Panels;

namespace Swish.Game.Progression.Shop;

/// <summary>
/// The shop: one panel over the screen with five pages (main, coin packs, cash packs, balls, energy) on its own
/// panel stack. It sits under the canvas as "Shop" in every scene that sells something.
/// </summary>
public sealed class ShopPanel : Component
{
    public const string ObjectName = "Shop";
    public const string CanvasTag = "Canvas";
    public const int FallingPictures = 50;

    static ShopPanel() => StaticState.OnReset(static () => share = null);

    public static ShopPanel? share;

    public PanelManager? _menuManager;
    public GameObject? _mainMenu;
    public GameObject? _cashPanel;
    public GameObject? _coinPanel;
    public GameObject? _ballPanel;
    public GameObject? _energyPanel;
    public Template? _coinTemplate;
    public Template? _cashTemplate;
    internal bool _mainIn;

    /// <summary>The page showing now (null while the shop is hidden or before a page opened).</summary>
    public GameObject? OpenPage => GameObject.ActiveInHierarchy ? _menuManager?.m_Open : null;

    /// <summary>
    /// Shows the shop of the current scene on a page: the one call behind every "not enough coins/cash" and every
    /// plus button. False when the scene has no shop.
    /// </summary>
    public static bool Open(GameEngine engine, ShopPage page)
    {
        var shop = Find(engine);
        if (shop == null)
        {
            return false;
        }

        shop.GameObject.SetActive(true);
        shop.OpenPanel((int)page);
        return true;
    }

    /// <summary>
    /// The player is short of a currency for something that costs price: shows the shop on the page that sells it,
    /// with a note of what is missing. The call for every "not enough coins/cash". False when the scene has no shop.
    /// </summary>
    public static bool OpenForMissing(GameEngine engine, MoneyType type, int price)
    {
        var shop = Find(engine);
        if (shop == null)
        {
            return false;
        }

        shop.GameObject.SetActive(true);
        shop.NotEnoughMoney(type, price);
        return true;
    }

    /// <summary>The shop under the scene's canvas, if there is one.</summary>
    public static ShopPanel? Find(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.FindWithTag(CanvasTag)?.Transform.Find(ObjectName)?.GameObject.GetComponent<ShopPanel>();
    }

    public void OpenPanel(int index)
    {
        switch (index)
        {
            case 0:
                _menuManager?.OpenPanel(_mainMenu);
                _mainIn = true;
                Log.Info("+++ _mainMenu");
                break;
            case 1:
                _menuManager?.OpenPanel(_coinPanel);
                Log.Info("+++ _coinPanel");
                break;
            case 2:
                _menuManager?.OpenPanel(_cashPanel);
                Log.Info("+++ _cashPanel");
                break;
            case 3:
                _menuManager?.OpenPanel(_ballPanel);
                break;
            case 4:
                _menuManager?.OpenPanel(_energyPanel);
                break;
        }
    }

    /// <summary>The back button: to the main page when the shop was entered there, otherwise out of the shop.</summary>
    public void Return()
    {
        GameSoundController.share?.PlayButton();
        if (!_mainIn || _menuManager?.m_Open == _mainMenu)
        {
            GameObject.SetActive(false);
            return;
        }

        OpenPanel(0);
    }

    /// <summary>Money arrived: the coin sound and a shower of coin or cash pictures.</summary>
    public void RechargeEvent(MoneyType type)
    {
        GameSoundController.share?.PlayGetCoins();
        var template = type == MoneyType.Cash ? _cashTemplate : _coinTemplate;
        if (template != null)
        {
            StartRoutine(RecharSuccess(template));
        }
    }

    /// <summary>
    /// The player cannot pay: says what is missing and opens the page that sells that currency. The reward panel
    /// is asked for too, where the scene has one.
    /// </summary>
    public void NotEnoughMoney(MoneyType type, int price)
    {
        var have = GlobalData.share?.GetUserMoney(type) ?? 0;
        var missing = new Phrase(type == MoneyType.Cash ? "Shop.NotEnoughCash" : "Shop.NotEnoughCoins", price, have);
        LevelScene.AskForRewards(missing);
        OpenPanel(type == MoneyType.Cash ? 2 : 1);
        GameDialogs.ShowMessage(Engine, Transform, missing);
    }

    protected override void Awake() => share = this;

    protected override void OnEnable() => Transform.SetAsLastSibling();

    protected override void OnDisable() => _mainIn = false;

    private IEnumerator RecharSuccess(Template template)
    {
        // In the shop's own units: it covers the screen, so its size is the screen's.
        var size = GetComponent<RectTransform>()?.Size ?? new Vector2(Engine.Screen.Width, Engine.Screen.Height);
        var w = (int)size.X;
        var h = (int)size.Y;
        for (var i = 0; i < FallingPictures; i++)
        {
            var go = Engine.Instantiate(template, Transform);
            var rt = go.GetComponent<RectTransform>();
            var x = Random.Range(-w / 2, w / 2 + 1);
            var start = new Vector2(x, h / 2);
            if (rt != null)
            {
                rt.AnchoredPosition = start;
                Tweens.To(Engine, start.Y, -h / 2 - 80f, Random.Range(0.3f, 0.8f), y => rt.AnchoredPosition = new Vector2(x, y))
                    .SetEase(Ease.InQuad).SetTarget(go).OnComplete(() => Engine.Destroy(go));
            }
            else
            {
                Engine.Destroy(go);
            }

            yield return null;
        }
    }
}
