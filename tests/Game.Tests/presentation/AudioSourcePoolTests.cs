/*
 * Tests sound effects and background music by calling the static AudioSourcePool methods and
 * reading what the audio of a simulated world has recorded. Each test builds its own
 * PresentationWorld, so the ring of effect sources and the separate music source start afresh.
 * Effects are judged by the recorded plays, with their clip, voice, volume and game time; music is
 * also judged by the state of its source. The tests advance the simulated clock with Run and Step,
 * which makes delays and fades exact enough to assert.
 */
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Presentation;

public sealed class AudioSourcePoolTests : StaticStateTest
{
    // Built in the constructor body: field initializers would run before the base class resets the statics.
    private readonly PresentationWorld _world;

    public AudioSourcePoolTests() => _world = new PresentationWorld().Build();

    private AudioSourcePool Pool => _world.Objects.audioSourcePool;

    private int VoiceOf(int ringIndex) => RingVoices()[ringIndex];

    // Voices are made on first play, so map each ring source to its voice by playing every source once.
    private List<int> RingVoices()
    {
        // Clearing first keeps earlier plays out of the mapping, and clearing again at the end
        // keeps the probes out of the caller's results. The sources play in list order, so entry i
        // of the returned list is the voice of source i.
        _world.Audio.Events.Clear();
        for (int i = 0; i < Pool.PooledItems.Count; i++) Pool.PooledItems[i].Clip = new("probe" + i, 1);
        foreach (var source in Pool.PooledItems) source.Play();
        var voices = _world.Audio.Plays.Select(p => p.Voice).ToList();
        _world.Audio.Events.Clear();
        return voices;
    }

    [Fact]
    public void EffectsTakeTheRingInTurnFromTheSecondSourceAndTheSixteenthRestartsTheFirstOnesSource()
    {
        // This must come before the effects: it empties the recorded events and overwrites the
        // clip of each pooled source.
        var voices = RingVoices();
        for (int i = 0; i < 16; i++) AudioSourcePool.AudioPlay(SfxEffect.btn);

        // Turns recorded voices back into ring positions; a voice outside the ring would show as
        // -1. With fifteen sources, plays 1 to 14 land on positions 1 to 14, the fifteenth wraps
        // to 0 and the sixteenth is back on 1.
        var used = _world.Audio.Plays.Select(p => voices.IndexOf(p.Voice)).ToList();
        Assert.Equal(Enumerable.Range(1, 14).Append(0).Append(1), used);
        Assert.All(_world.Audio.Plays, p => Assert.Equal(0.5f, p.Volume));
    }

    [Fact]
    public void ARepeatedEffectPlaysItsCountOnGameTime()
    {
        AudioSourcePool.AudioPlay(SfxEffect.bossHit, 3, 0.2f);
        // With game time frozen, a full second of running adds nothing to the first play, so the
        // repeats wait on scaled time. Once the scale is 1 again the other two follow at 0.2 s
        // intervals.
        _world.Scene.Clock.TimeScale = 0f;
        _world.Run(1);
        Assert.Single(_world.Audio.Plays);

        _world.Scene.Clock.TimeScale = 1f;
        _world.Run(1);
        var times = _world.Audio.Plays.Select(p => Math.Round(p.GameTime, 2)).ToList();
        Assert.Equal(3, times.Count);
        Assert.Equal(0.2, times[1] - times[0], 2);
        Assert.Equal(0.2, times[2] - times[1], 2);
        Assert.All(_world.Audio.Plays, p => Assert.Equal("bossHit", p.Clip));
    }

    /// <summary>
    /// Rows whose clip differs from the boss name, such as kraken with "cow", pin down which voice
    /// is borrowed. A change to the voice mapping has to be matched here.
    /// </summary>
    [Theory]
    [InlineData(Boss.cow, "cow")]
    [InlineData(Boss.golem, "snowman")]
    [InlineData(Boss.squid, "dragon")]
    [InlineData(Boss.kraken, "cow")]
    [InlineData(Boss.fallenAngel, "snowman")]
    [InlineData(Boss.biker, "madDoctor")]
    [InlineData(Boss.nastyMaid, "nastyMaid")]
    [InlineData(Boss.otaku, "necromancer")]
    public void ABossPlaysItsOwnOrItsBorrowedVoice(Boss boss, string clip)
    {
        AudioSourcePool.AudioPlay(boss);
        Assert.Equal([clip], _world.PlayedClips);
    }

    [Fact]
    public void EveryBossHasAVoiceThatExists()
    {
        foreach (var boss in Enum.GetValues<Boss>()) AudioSourcePool.AudioPlay(boss);
        // One play is expected per enum value, so a boss without a playable clip leaves the count
        // short. Adding a boss means raising this number.
        Assert.Equal(20, _world.PlayedClips.Count);
    }

    [Theory]
    [InlineData(itemSort.reincarnation, "bossRevive")]
    [InlineData(itemSort.hpRegen, "bossHeal")]
    [InlineData(itemSort.shield, "shield")]
    [InlineData(itemSort.InfinityInferno, "InfinityInferno")]
    [InlineData(AttackType.gun, "gun")]
    [InlineData(AttackType.mili, "mili")]
    public void DungeonItemsAndHeroAttacksPickTheirClips(object kind, string clip)
    {
        // The theory passes two enum types through one object parameter, and the type test picks
        // the overload that the boxed value belongs to.
        if (kind is itemSort sort) AudioSourcePool.AudioPlay(sort);
        else AudioSourcePool.AudioPlay((AttackType)kind);
        Assert.Equal([clip], _world.PlayedClips);
    }

    [Fact]
    public void EffectsAreSilentWhileTheLoadingCoverShowsOrWhenSwitchedOff()
    {
        bool loading = true;
        // The hook reads the captured local on each call, so changing the variable later is enough
        // to lift the loading cover. The two gates are closed one at a time, so each has to
        // silence the effect by itself.
        PresentationHooks.nowLoading = () => loading;
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        loading = false;
        GameData.sfxOff = true;
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        Assert.Empty(_world.Audio.Plays);

        GameData.sfxOff = false;
        // With both gates open the same call is heard, which shows that the earlier silence came
        // from the gates and not from the effect.
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        Assert.Single(_world.Audio.Plays);
    }

    [Fact]
    public void ATrackChangeFadesOutSwapsTheClipAndFadesInInTenthSteps()
    {
        var music = Pool.BGMSource!;
        double start = _world.Scene.Clock.Time;
        // The enum needs its full name here because the local variable called music hides it.
        AudioSourcePool.PlayBGM(RizurMart.Presentation.music.field);
        Assert.Equal(0.9f, music.Volume, 4); // the first step runs at once
        double full = -1;
        for (int i = 0; i < 60 && full < 0; i++)
        {
            _world.Step();
            // Volume alone would not prove the fade in, as a source can be at full volume before
            // the swap; a recorded play must exist too. If that never happens within 60 steps,
            // full stays -1 and the last assertion fails.
            if (music.Volume >= 1f && _world.Audio.Plays.Any()) full = _world.Scene.Clock.Time - start;
        }

        // In single precision the ninth step of 0.1 already lands below 0.1, and nine steps bring it back to 1.
        var swap = Assert.Single(_world.Audio.Plays);
        Assert.Equal("music/field", swap.Clip);
        // Steps are 0.1 s apart and the first runs at 0 s, so the ninth falls at 8 × 0.1 = 0.8 s.
        // Nine rising steps add 0.9 s, giving 1.7 s for the whole change.
        Assert.Equal(0.8, swap.GameTime - start, 2);
        Assert.Equal(1.7, full, 2);
    }

    [Fact]
    public void TheSameTrackTwiceChangesOnceAndNoneFadesToSilence()
    {
        AudioSourcePool.PlayBGM(music.field);
        AudioSourcePool.PlayBGM(music.field);
        // Three seconds outlast the 1.7 s a full track change takes, so the next request does not
        // meet a fade still running.
        _world.Run(3);
        AudioSourcePool.PlayBGM(music.none);
        _world.Run(3);

        Assert.Equal(["music/field"], _world.PlayedClips);
        Assert.Null(Pool.BGMSource!.Clip);
        Assert.False(Pool.BGMSource.IsPlaying);
    }

    [Fact]
    public void WithMusicOffATrackIsOnlySetAndSwitchingMusicOnPlaysItAtFullVolume()
    {
        GameData.musicOff = true;
        AudioSourcePool.PlayBGM(music.battle);
        _world.Run(3);
        Assert.Empty(_world.Audio.Plays);
        Assert.Equal("music/battle", Pool.BGMSource!.Clip?.Name);

        // The argument means "off": false starts the track that was set while music was off, and
        // true silences and stops it.
        CoreHooks.musicOnOff!(false);
        Assert.Equal(["music/battle"], _world.PlayedClips);
        Assert.Equal(1f, Pool.BGMSource.Volume);

        CoreHooks.musicOnOff(true);
        Assert.Equal(0f, Pool.BGMSource.Volume);
        Assert.Equal("stop", _world.Audio.Events[^1].What);
    }

    [Fact]
    public void AFadeStandsStillAtTimeScaleZero()
    {
        _world.Scene.Clock.TimeScale = 0f;
        AudioSourcePool.PlayBGM(music.mart);
        // Read after PlayBGM has returned, so a first step taken at once is already included and
        // only later steps could change the value.
        float after = Pool.BGMSource!.Volume;
        _world.Run(2);
        Assert.Equal(after, Pool.BGMSource.Volume);
    }

    [Fact]
    public void AudioPlayPlaysWhenSwitchedOnAfterItsDelay()
    {
        // The object starts inactive so that the effect and its delay are set before activation
        // starts the count. The runs then look at 0.4 s and 0.6 s, on either side of the 0.5 s
        // delay.
        var obj = _world.Scene.CreateObject("sound", active: false);
        var play = obj.AddComponent<AudioPlay>();
        play.sfxEffect = SfxEffect.teleport;
        play.delay = 0.5f;
        obj.SetActive(true);
        _world.Run(0.4);
        Assert.Empty(_world.Audio.Plays);
        _world.Run(0.2);
        Assert.Equal(["teleport"], _world.PlayedClips);
    }
}
