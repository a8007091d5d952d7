using System.Collections;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Core;

/// <summary>
/// The main screen frame: the main screen, the bottom bar, the dungeon screen, the shop-name label and the
/// loading cover that hides the start-up. When the start-up barrier opens it fades the cover and starts the
/// field music, or the opening cut-scene for a first-time player. Effects stay silent while it is loading.
/// </summary>
public sealed class UIController : Component
{
    private const float soundsBackDelay = 1f;
    private const float coverOffDelay = 2.5f;
    private const string nowLoadingFalseCall = nameof(setNowLoadingFalse);
    private const string loadingImageOffCall = nameof(loadingImageOff);

    static UIController() => StaticResets.Register(() => current = null);

    /// <summary>The one main screen frame.</summary>
    public static UIController? current { get; private set; }

    /// <summary>The object of the opening cut-scene; inactive until a first-time player needs it.</summary>
    public GameObject? openingControl;
    /// <summary>The main screen's widgets (top bar and buttons).</summary>
    public GameObject? MainUI;
    /// <summary>The bottom bar.</summary>
    public GameObject? BottomUI;
    /// <summary>The dungeon screen's widgets.</summary>
    public GameObject? DungeonUI;
    /// <summary>The side button list: part of the main screen, in a layer of its own.</summary>
    public GameObject? SideUI;
    /// <summary>Present in the scene; nothing uses it.</summary>
    public GameObject? VesselImage;
    /// <summary>The shop name.</summary>
    public GKLabel? UserNameLabel;
    /// <summary>True from construction until 1 s after the cover starts to fade; no sound effect plays meanwhile.</summary>
    public bool nowLoading = true;
    /// <summary>Set once the start-up barrier has been seen open.</summary>
    public bool nowGameDataReady;
    /// <summary>The loading cover.</summary>
    public GameObject? LoadingImgObject;
    /// <summary>The cover's fade-out.</summary>
    public UIPlayTween? LoadingImageTween;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nowLoadingFalseCall, setNowLoadingFalse);
        RegisterTimed(loadingImageOffCall, loadingImageOff);
        MainControllerHooks.LoadingImageShow = LoadingImageShow;
        MainControllerHooks.LoadingImageHide = LoadingImageHide;
        PresentationHooks.nowLoading = () => nowLoading;
        CoreHooks.refreshUserNameLabel = SetUserNameLabel;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(waitGameDataReady());
    }

    // Checks at once and then once per frame; the shop name exists only once the login has filled the profile.
    private IEnumerator waitGameDataReady()
    {
        while (!MainController.allProcessPrepared) yield return null;
        nowGameDataReady = true;
        SetUserNameLabel();
    }

    /// <summary>Shows the loading cover; effects stay silent until it fades.</summary>
    public void LoadingImageShow()
    {
        nowLoading = true;
        LoadingImgObject?.SetActive(true);
    }

    /// <summary>
    /// Ends the loading once the barrier has been seen open: at once when it already has, else in the first
    /// frame in which it is.
    /// </summary>
    public void LoadingImageHide()
    {
        if (nowGameDataReady) loadingEnd();
        else StartRoutine(waitThenLoadingEnd());
    }

    private IEnumerator waitThenLoadingEnd()
    {
        while (!nowGameDataReady) yield return null;
        loadingEnd();
    }

    /// <summary>
    /// Fades the cover and starts the music: the field for a returning player, else the opening cut-scene with
    /// its own music. Sounds come back 1 s later; the cover object goes 2.5 s later.
    /// </summary>
    public void loadingEnd()
    {
        if (LoadingImageTween != null)
        {
            LoadingImageTween.RestartOnPlay = true;
            LoadingImageTween.Play(true);
        }
        if (GameData.AlreadyUseGame)
        {
            AudioSourcePool.PlayBGM(music.field);
        }
        else
        {
            openingControl?.SetActive(true);
            MainFrameHooks.StartOpening?.Invoke();
            AudioSourcePool.PlayBGM(music.openning);
        }
        Invoke(nowLoadingFalseCall, soundsBackDelay);
        Invoke(loadingImageOffCall, coverOffDelay);
    }

    /// <summary>Hides the main screen, the bottom bar and the dungeon screen for the opening.</summary>
    public void SetOpeningUI()
    {
        MainUI?.SetActive(false);
        SideUI?.SetActive(false);
        BottomUI?.SetActive(false);
        DungeonUI?.SetActive(false);
    }

    /// <summary>Shows the main screen and the bottom bar when the opening ends.</summary>
    public void ShowMainUI()
    {
        MainUI?.SetActive(true);
        SideUI?.SetActive(true);
        BottomUI?.SetActive(true);
    }

    /// <summary>Shows the shop name of the profile.</summary>
    public void SetUserNameLabel()
    {
        if (UserNameLabel != null) UserNameLabel.text = GameData.UserName;
    }

    private void setNowLoadingFalse() => nowLoading = false;

    // Hidden, the cover is not drawn until it is shown again (its sheet then loads anew): its memory goes.
    private void loadingImageOff()
    {
        if (LoadingImgObject == null) return;
        LoadingImgObject.SetActive(false);
        Scene.Rendering.ReleaseSheet(AssetCatalog.Cover.Sheet);
    }
}
