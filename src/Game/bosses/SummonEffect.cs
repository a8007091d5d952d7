using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Bosses;

/// <summary>
/// The 13 s summon cinematic: a circle by the boss's place, a shaking camera, a turning light, the boss's white
/// silhouette with glowing eyes and its name; at the end of the silhouette's spotlight the boss stands on the
/// world map. The opening's summon of the first boss keeps the opening's music and quest.
/// </summary>
public class SummonEffect : Component
{
    /// <summary>The one cinematic of the scene.</summary>
    public static SummonEffect? current;

    /// <summary>The cinematic plays; what waits for a quiet world map reads it.</summary>
    public static bool isPlay { get; private set; }

    static SummonEffect() => StaticResets.Register(static () =>
    {
        current = null;
        isPlay = false;
    });

    /// <summary>How long after the call each step comes, in seconds.</summary>
    public const float EyeOnAt = 0.5f, ShakeAt = 1f, SecondSpawnSoundAt = 1.5f, LightAt = 3f, BossAt = 4f,
        BossSoundAt = 6f, OverlayAt = 8f, EndAt = 13f;

    /// <summary>How long the camera shakes.</summary>
    public const float ShakeSeconds = 3f;

    /// <summary>The silhouette's spotlight, from its show to its end, where the boss appears on the map.</summary>
    public const float SpotSeconds = 2.5f;

    /// <summary>How far above the place the camera looks, and its zoom.</summary>
    public const float CameraRise = 0.2f, CameraScale = 1f;

    /// <summary>The circle of each offering size (1 to 5 goods).</summary>
    public Sprite?[] CircleImages = [];
    public SpriteRenderer? circle;
    public UITweener? circleTween;
    public GameObject? lightRotation;
    public UITweener? lightTween;
    /// <summary>The boss's white silhouette; <see cref="silhouettes"/> holds one per boss.</summary>
    public UI2DSprite? BossImg;
    public UIPlayTween? bossImgTween;
    public Sprite?[] silhouettes = [];
    public EyeEffect? eyeEffect;
    /// <summary>The name overlay over the screen.</summary>
    public GameObject? overlay;
    public GKLabel? nameLabel;
    public UI2DSprite? overlayImage;
    /// <summary>Blocks taps on the screen while the cinematic plays.</summary>
    public GameObject? backPanel;
    /// <summary>The burst where the boss appears.</summary>
    public GameObject? effectObject;

    private Boss _thisBoss;
    private Action? _bossShowAction;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(EyeOn), EyeOn);
        RegisterTimed(nameof(Shake), Shake);
        RegisterTimed(nameof(SecondSpawnSound), SecondSpawnSound);
        RegisterTimed(nameof(LightOn), LightOn);
        RegisterTimed(nameof(BossOn), BossOn);
        RegisterTimed(nameof(BossSound), BossSound);
        RegisterTimed(nameof(OverlayOn), OverlayOn);
        RegisterTimed(nameof(End), End);
        RegisterTimed(nameof(SpotAnimEnd), SpotAnimEnd);
        // The figure first shows as a white silhouette.
        if (BossImg != null) BossImg.Color = Color.White;
    }

    /// <summary>Plays the cinematic for <paramref name="_thisBoss"/> at <paramref name="summonPos"/>; the action runs when the boss appears.</summary>
    public void ShowSummonEffect(Boss _thisBoss, int bossVal, string bossName, Vector3 summonPos, Action? _bossShowAction)
    {
        this._thisBoss = _thisBoss;
        Sprite? figure = BossImagePool.current?.getBossImage(_thisBoss);
        CamControl.current?.CameraMoveWithoutActive(summonPos + new Vector3(0f, CameraRise, 0f), CameraScale);
        Transform.Position = summonPos;
        MRVederControl.current?.SetAnim(MRVederControl.AnimStatus.summon);
        if (_thisBoss != Boss.cow) AudioSourcePool.PlayBGM(music.summon);
        if (circle != null)
        {
            circle.GameObject.SetActive(true);
            circle.Sprite = CircleImages.Length == 0 ? null : CircleImages[Math.Clamp(bossVal - 1, 0, CircleImages.Length - 1)];
        }
        circleTween?.ResetToBeginning();
        circleTween?.PlayForward();
        if (figure != null) eyeEffect?.SetEyePosion(_thisBoss, figure);
        if (nameLabel != null) nameLabel.text = bossName;
        overlayImage?.SetSprite(figure);
        if (BossImg != null)
        {
            BossImg.SetSprite((int)_thisBoss < silhouettes.Length ? silhouettes[(int)_thisBoss] : figure);
            BossImg.GameObject.SetActive(false);
        }
        if (bossImgTween != null) bossImgTween.RestartOnPlay = true;
        this._bossShowAction = _bossShowAction;
        backPanel?.SetActive(true);
        CamControl.current?.camDragPinchDeactive();
        isPlay = true;

        Invoke(nameof(EyeOn), EyeOnAt);
        Invoke(nameof(Shake), ShakeAt);
        Invoke(nameof(SecondSpawnSound), SecondSpawnSoundAt);
        Invoke(nameof(LightOn), LightAt);
        Invoke(nameof(BossOn), BossAt);
        Invoke(nameof(BossSound), BossSoundAt);
        Invoke(nameof(OverlayOn), OverlayAt);
        Invoke(nameof(End), EndAt);
    }

    private void EyeOn() => eyeEffect?.GameObject.SetActive(true);

    private void Shake()
    {
        CamControl.current?.ShakeCam(ShakeSeconds);
        AudioSourcePool.AudioPlay(SfxEffect.bossSpawn1);
    }

    private void SecondSpawnSound() => AudioSourcePool.AudioPlay(SfxEffect.bossSpawn2);

    private void LightOn()
    {
        lightRotation?.SetActive(true);
        lightTween?.ResetToBeginning();
        lightTween?.PlayForward();
    }

    private void BossOn()
    {
        BossImg?.GameObject.SetActive(true);
        bossImgTween?.Play(true);
        Invoke(nameof(SpotAnimEnd), SpotSeconds);
    }

    private void BossSound() => AudioSourcePool.AudioPlay(_thisBoss);

    private void OverlayOn()
    {
        overlay?.SetActive(true);
        MRVederControl.current?.SetAnim(MRVederControl.AnimStatus.idle_front);
        circle?.GameObject.SetActive(false);
    }

    private void End()
    {
        overlay?.SetActive(false);
        if (_thisBoss != Boss.cow)
        {
            AudioSourcePool.PlayBGM(music.field);
            QuestControl.current?.CompleteBtnClicked();
        }
        backPanel?.SetActive(false);
        lightRotation?.SetActive(false);
        eyeEffect?.GameObject.SetActive(false);
        effectObject?.SetActive(false);
        camActive();
        isPlay = false;
    }

    /// <summary>The end of the silhouette's spotlight: the silhouette gives way to the burst and the boss on the map.</summary>
    public void SpotAnimEnd()
    {
        BossImg?.GameObject.SetActive(false);
        effectObject?.SetActive(true);
        Action? shown = _bossShowAction;
        _bossShowAction = null;
        shown?.Invoke();
    }

    /// <summary>Gives the player the camera's drag and pinch back.</summary>
    public void camActive() => CamControl.current?.camDragPinchActive();
}
