using System.Collections;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Audio;
using RizurMart.Engine.Timing;

namespace RizurMart.Presentation;

/// <summary>
/// The game's one sound player: effects on a ring of sources, taken in turn whether still playing or not,
/// and one music source that changes track with a fade out and in.
/// </summary>
/// <remarks>
/// Repeated plays and the fade step on game time, so both stand still at time scale 0; a sound already
/// playing goes on. Effects are silent while the loading cover shows or when the player switched them off.
/// </remarks>
public class AudioSourcePool : PoolComponent<AudioSource>
{
    /// <summary>The one sound player of the scene.</summary>
    public static AudioSourcePool? current;

    /// <summary>While set, track changes are ignored; the dungeon battle clears it.</summary>
    public static bool musicLock;

    static AudioSourcePool() => StaticResets.Register(() =>
    {
        current = null;
        musicLock = false;
    });

    private const float FadeStep = 0.1f;
    private const float FadeInterval = 0.1f;

    // Only eight bosses have a voice of their own; the others borrow one (the value is the boss whose clip plays).
    private static readonly Boss[] BossVoice =
    [
        Boss.cow, Boss.snowman, Boss.snowman, Boss.tRex, Boss.dragon,
        Boss.dragon, Boss.scuba, Boss.cow, Boss.snowman, Boss.cow,
        Boss.cow, Boss.snowman, Boss.necromancer, Boss.madDoctor, Boss.snowman,
        Boss.cow, Boss.madDoctor, Boss.cow, Boss.nastyMaid, Boss.necromancer,
    ];

    /// <summary>The source used last.</summary>
    public int audioSourceIndex;
    /// <summary>Volume of every effect source.</summary>
    public float EffectVolume = 0.5f;

    public AudioClip?[] SfxEffectClips = [];
    public AudioClip?[] BossSoundEffectClips = [];
    public AudioClip?[] DungeonItemEffectClips = [];
    /// <summary>Indexed by the attack type's value - 1.</summary>
    public AudioClip?[] HeroAttackEffectClips = [];

    /// <summary>The music source.</summary>
    public AudioSource? BGMSource;
    public AudioClip? FieldMusic, BattleMusic, MartMusic, OpenningMusic, BossSummonMusic;

    private music _music = music.none;
    private AudioClip? _currentAudioClip;
    private bool _fadeOut = true;
    private bool _nowMusicChange;
    private readonly Wait _fadeWait = Wait.Seconds(FadeInterval);

    private Template? _sourceTemplate;

    /// <summary>The ring's fifteen effect sources, made with the player; the ring never grows.</summary>
    public AudioSourcePool() : base(15) => WillGrow = false;

    /// <summary>The current track.</summary>
    public music currentMusic => _music;

    protected override Template? PoolTemplate => _sourceTemplate ??= MakeSource;

    // The sources are named by their place in the ring.
    private GameObject MakeSource(Transform? parent)
    {
        var obj = Scene.CreateObject("audio_" + PooledItems.Count, parent);
        obj.AddComponent<AudioSource>().Volume = EffectVolume;
        return obj;
    }

    // Every source of the ring is on from the start: the ring takes them in turn, playing or not.
    protected override void OnFilled()
    {
        base.OnFilled();
        foreach (var source in PooledItems) source.GameObject.SetActive(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        LoadClips();
        EnsureFilled();
        if (BGMSource == null)
        {
            BGMSource = Scene.CreateObject("BGM", Transform).AddComponent<AudioSource>();
            BGMSource.Loop = true;
        }
    }

    public static void AudioPlay(SfxEffect effect) => current?._AudioPlay(effect, 0, 0f);

    public static void AudioPlay(SfxEffect effect, int count, float interval) => current?._AudioPlay(effect, count, interval);

    public static void AudioPlay(Boss boss) => current?._AudioPlay(boss, 0, 0f);

    public static void AudioPlay(Boss boss, int count, float interval) => current?._AudioPlay(boss, count, interval);

    public static void AudioPlay(itemSort sort) => current?._AudioPlay(sort, 0, 0f);

    public static void AudioPlay(itemSort sort, int count, float interval) => current?._AudioPlay(sort, count, interval);

    public static void AudioPlay(AttackType type) => current?._AudioPlay(type, 0, 0f);

    public static void AudioPlay(AttackType type, int count, float interval) => current?._AudioPlay(type, count, interval);

    /// <summary>Changes the music to <paramref name="track"/> with a fade.</summary>
    public static void PlayBGM(music track) => current?._PlayBGM(track);

    /// <summary>Follows the player's music switch: true silences the music at once, false plays it at full volume.</summary>
    public static void MusicOnOff(bool Off) => current?._MusicOnOff(Off);

    public void _AudioPlay(SfxEffect effect, int count, float interval) => actualPlay(At(SfxEffectClips, (int)effect), count, interval);

    public void _AudioPlay(Boss boss, int count, float interval) =>
        actualPlay(At(BossSoundEffectClips, (int)At(BossVoice, (int)boss)), count, interval);

    public void _AudioPlay(itemSort sort, int count, float interval)
    {
        var clip = sort switch
        {
            itemSort.reincarnation => At(SfxEffectClips, (int)SfxEffect.bossRevive),
            itemSort.hpRegen => At(SfxEffectClips, (int)SfxEffect.bossHeal),
            _ => At(DungeonItemEffectClips, (int)sort),
        };
        actualPlay(clip, count, interval);
    }

    public void _AudioPlay(AttackType type, int count, float interval) =>
        actualPlay(At(HeroAttackEffectClips, (int)type - 1), count, interval);

    /// <summary>Plays <paramref name="clip"/> once, or <paramref name="count"/> times <paramref name="interval"/> s apart.</summary>
    public void actualPlay(AudioClip? clip, int count, float interval)
    {
        if (count <= 0) PlayAudioClip(clip);
        else StartRoutine(PlayRepeated(clip, count, interval));
    }

    /// <summary>Plays <paramref name="clip"/> once on the next source, unless effects are silent now.</summary>
    public void PlayAudioClip(AudioClip? clip)
    {
        if (clip == null || PresentationHooks.nowLoading?.Invoke() == true || GameData.sfxOff) return;
        var source = getAudioSouce();
        if (source == null) return;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>The next source of the ring; the first effect of a run takes the second source.</summary>
    public AudioSource? getAudioSouce()
    {
        if (PooledItems.Count == 0) return null;
        audioSourceIndex++;
        if (audioSourceIndex >= PooledItems.Count) audioSourceIndex = 0;
        return PooledItems[audioSourceIndex];
    }

    public void _PlayBGM(music track)
    {
        if (musicLock || track == _music) return;
        _music = track;
        var clip = MusicClip(track);
        if (GameData.musicOff)
        {
            if (BGMSource != null) BGMSource.Clip = clip;
            return;
        }
        MusicChangeReady(clip);
    }

    /// <summary>
    /// Fades the music over to <paramref name="clip"/> (none fades to silence) whatever the track; the current
    /// track, the lock and the music switch are left to <see cref="PlayBGM"/>.
    /// </summary>
    public void MusicChangeReady(AudioClip? clip)
    {
        _fadeOut = true;
        _nowMusicChange = true;
        _currentAudioClip = clip;
        StartRoutine(MusicChange());
    }

    public void _MusicOnOff(bool Off)
    {
        if (BGMSource == null) return;
        if (Off)
        {
            BGMSource.Stop();
            BGMSource.Volume = 0f;
        }
        else
        {
            BGMSource.Play();
            BGMSource.Volume = 1f;
        }
    }

    /// <summary>
    /// Fades the music out, swaps the clip, and fades it in, one step at once and then one every 0.1 s. A change
    /// made meanwhile starts a second routine on the same volume, so the fade then runs twice as fast.
    /// </summary>
    public IEnumerator MusicChange()
    {
        while (_nowMusicChange && BGMSource != null)
        {
            if (_fadeOut)
            {
                BGMSource.Volume -= FadeStep;
                if (BGMSource.Volume < FadeStep)
                {
                    _fadeOut = false;
                    BGMSource.Clip = _currentAudioClip;
                    // A source given no clip plays on what it had, so the track "none" has to stop it.
                    if (_currentAudioClip == null) BGMSource.Stop();
                    else BGMSource.Play();
                }
            }
            else
            {
                BGMSource.Volume += FadeStep;
                if (BGMSource.Volume >= 1f)
                {
                    _nowMusicChange = false;
                    yield break;
                }
            }
            yield return _fadeWait;
        }
    }

    private IEnumerator PlayRepeated(AudioClip? clip, int count, float interval)
    {
        var wait = Wait.Seconds(interval);
        for (int i = 0; i < count; i++)
        {
            PlayAudioClip(clip);
            yield return wait;
        }
    }

    private AudioClip? MusicClip(music track) => track switch
    {
        music.field => FieldMusic,
        music.battle => BattleMusic,
        music.mart => MartMusic,
        music.openning => OpenningMusic,
        music.summon => BossSummonMusic,
        _ => null,
    };

    private void LoadClips()
    {
        var clips = Scene.AudioClips;
        SfxEffectClips = Load(Enum.GetValues<SfxEffect>(), e => AssetCatalog.Sounds.Effect(e));
        BossSoundEffectClips = Load(Enum.GetValues<Boss>(), AssetCatalog.Sounds.BossClip);
        DungeonItemEffectClips = Load(Enum.GetValues<itemSort>(), AssetCatalog.Sounds.DungeonItemClip);
        HeroAttackEffectClips = Load(AssetCatalog.Sounds.HeroAttackClips.ToArray(), n => n);
        FieldMusic = Get(AssetCatalog.Sounds.Music(music.field));
        BattleMusic = Get(AssetCatalog.Sounds.Music(music.battle));
        MartMusic = Get(AssetCatalog.Sounds.Music(music.mart));
        OpenningMusic = Get(AssetCatalog.Sounds.Music(music.openning));
        BossSummonMusic = Get(AssetCatalog.Sounds.Music(music.summon));

        AudioClip? Get(string? name) => name == null ? null : clips.Get(name);
        AudioClip?[] Load<T>(T[] keys, Func<T, string?> name) => keys.Select(k => Get(name(k))).ToArray();
    }

    private static T? At<T>(T[] table, int index) => (uint)index < (uint)table.Length ? table[index] : default;
}
