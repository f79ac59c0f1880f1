using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// The earlier, simpler screen manager that stays beside <see cref="UIManager"/>: plain buttons opening one menu
/// at a time, a growth panel with its sub-panel buttons, a stage banner, and the flight of a defeated enemy's
/// coins to the coin counter.
/// </summary>
public class OldUIManager : MonoBehaviour
{
    public const string BannerStartText = "STAGE<br>";
    public const string BannerClearText = "STAGE CLEAR";
    /// <summary>The coin in the object pools: item type, group, entry.</summary>
    public const int CoinPoolType = 3, CoinPoolGroup = 0, CoinPoolDetail = 0;
    public const float CoinMinSeconds = 0.5f, CoinMaxSeconds = 0.8f;

    public static OldUIManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<OldUIManager?> instanceSlot = new();

    public readonly Stack<View> viewStack = new();
    public List<ViewTriggerButtonData> viewTriggerButtonDataList = new();
    public List<GameObject?> cnv_Menus = new();
    public List<Button?> btn_Menus = new();
    public List<GameObject?> pnl_Growths = new();
    public List<Button?> btn_Growths = new();
    public List<Image?> img_BtmGrowths = new();
    public List<Sprite?> spr_BtnGrowthsSelected = new();
    public Button? btn_CloseGrowth;
    public Text? txtCoin;
    public Text? txtStartAndClearGame;
    public GameObject? pnlStageStartAndClear;
    public RectTransform? imgCoinPosition;
    public Vector3 coinTargetPosition;
    /// <summary>The counter's bump when a coin lands (the coin counter's own little animation).</summary>
    public Transform? coinIconAnimation;
    /// <summary>Where the coins come from; the scene's object pooler unless set.</summary>
    public IObjectPooler? objectPooler;

    private readonly ListenKey coinEvents = new();

    protected override void Awake()
    {
        Instance = SingleInstance.LastWins(Instance, this);
        Listen(coinEvents, () =>
        {
            AIBase.OnCoinAnimationTriggered += PlayCoinAnimation;
            AIBase.OnCoinTextAnimationTriggered += PlayTextCoinAnimation;
        });
    }

    private readonly ListenKey bannerEvents = new();

    protected override void Start()
    {
        if (txtCoin != null) coinIconAnimation ??= txtCoin.transform;
        for (var i = 0; i < cnv_Menus.Count && i < btn_Menus.Count; i++)
        {
            var menu = i;
            btn_Menus[i]?.onClick.AddListener(() => OpenMenu(menu));
        }
        btn_CloseGrowth?.onClick.AddListener(CloseGrowth);
        Listen(bannerEvents, () =>
        {
            GameManager.OnStartGame += HandleGameBanner;
            GameManager.OnWinGame += HandleGameBanner;
        });
        for (var i = 0; i < pnl_Growths.Count && i < btn_Growths.Count; i++)
        {
            var panel = i;
            btn_Growths[i]?.onClick.AddListener(() => SelectGrowthPanel(panel));
        }
    }

    protected override void OnDestroy()
    {
        Instance = SingleInstance.Release(Instance, this);
    }

    public void OpenMenu(int index)
    {
        foreach (var menu in cnv_Menus) menu?.SetActive(false);
        if (index >= 0 && index < cnv_Menus.Count) cnv_Menus[index]?.SetActive(true);
    }

    public void CloseGrowth()
    {
        if (cnv_Menus.Count > 0) cnv_Menus[0]?.SetActive(false);
    }

    public void SelectGrowthPanel(int index)
    {
        foreach (var panel in pnl_Growths) panel?.SetActive(false);
        var unselected = spr_BtnGrowthsSelected.Count > 0 ? spr_BtnGrowthsSelected[0] : null;
        var selected = spr_BtnGrowthsSelected.Count > 1 ? spr_BtnGrowthsSelected[1] : null;
        foreach (var image in img_BtmGrowths)
            if (image != null) image.sprite = unselected;
        if (index >= 0 && index < pnl_Growths.Count) pnl_Growths[index]?.SetActive(true);
        if (index >= 0 && index < img_BtmGrowths.Count && img_BtmGrowths[index] != null) img_BtmGrowths[index]!.sprite = selected;
    }

    // The game manager raises 1 at a start and 0 after a win.
    private void HandleGameBanner(int isStart) => ShowBanner(isStart != 0);

    /// <summary>The stage banner: "STAGE" at a start, "STAGE CLEAR" after a win.</summary>
    public void ShowBanner(bool isStart)
    {
        if (txtStartAndClearGame != null) txtStartAndClearGame.text = isStart ? BannerStartText : BannerClearText;
        pnlStageStartAndClear?.SetActive(true);
    }

    /// <summary>Flies <paramref name="count"/> pooled coins from <paramref name="worldPoint"/> to the coin counter.</summary>
    public void PlayCoinAnimation(int count, Vector3 worldPoint)
    {
        var pooler = objectPooler ?? ObjectPoolerManager.Instance;
        if (pooler == null || !IsAlive(this)) return;
        for (var i = 0; i < count; i++)
        {
            coinTargetPosition = CoinTarget();
            var coin = pooler.GetPooledObject(CoinPoolType, CoinPoolGroup, CoinPoolDetail);
            if (coin == null) return;
            coin.transform.position = worldPoint + new Vector3(Ziradodu.Engine.Random.Range(-0.5f, 0.5f), 0f, 0f);
            coin.SetActive(true);
            var seconds = Ziradodu.Engine.Random.Range(CoinMinSeconds, CoinMaxSeconds);
            var flying = coin;
            coin.transform.DOMove(coinTargetPosition, seconds).SetEase(Ease.InBack).OnComplete(() => Landed(flying));
        }
    }

    /// <summary>Kept for the units' coin-text event; the counters count on their own.</summary>
    public void PlayTextCoinAnimation(ulong amount, float duration) { }

    private void Landed(GameObject coin)
    {
        coinIconAnimation?.DOPunchScale(new Vector3(0.2f, 0.2f, 0f), 0.25f, 6);
        coin.SetActive(false);
    }

    private Vector3 CoinTarget()
    {
        var camera = Camera.main;
        // Screen canvases draw their rectangles from the canvas centre.
        var canvasPoint = imgCoinPosition != null
            ? Canvas.referenceResolution / 2f + new Vector2(imgCoinPosition.position.X, imgCoinPosition.position.Y)
            : Vector2.Zero;
        var screen = CanvasLetterbox.Current.CanvasToScreen(canvasPoint);
        var world = camera != null ? camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f)) : Vector3.Zero;
        world.Z = 0f;
        return world;
    }
}
