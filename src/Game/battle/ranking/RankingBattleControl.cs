using System.Collections;
using System.Globalization;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// The daily ranking panel: today's and yesterday's rankings as the game server reports them, the player's own
/// entry and crown, the time left until the ranking closes, yesterday's fairystone reward, the way to the boss
/// list for the day's fight, and the score exchange after that fight. It also turns the day over once a run.
/// </summary>
public class RankingBattleControl : UIPanelBack
{
    /// <summary>The selected tab.</summary>
    public enum RankStatus
    {
        today = 0,
        yesterday = 1,
    }

    public const string todayDayRankingUrl = "getRanking";
    public const string yesterDayRankingUrl = "yesterdayRanking";
    public const string rankingRegistryUrl = "ranking";

    /// <summary>The panel of the scene.</summary>
    public static RankingBattleControl? current;

    static RankingBattleControl() => StaticResets.Register(static () => current = null);

    public readonly List<RankData> todayTopRankData = [];
    public readonly List<RankData> yesterdayTopRankData = [];
    public RankData todayRankData;
    public RankData yesterdayRankData;
    public int todayTotalCount;
    public int yesterdayTotalCount;
    public RankStatus _rankStatus = RankStatus.today;

    /// <summary>The boss chosen for the running ranking fight, read by the dungeon when it brings the boss in.</summary>
    public BossData? currentBattleBoss;

    /// <summary>The clock subscription is held.</summary>
    public bool addedEvent;

    // Scene settings.
    public Template? cellTemplate;
    public readonly List<RankingCell> cells = [];
    public UIGrid? grid;
    public UIScrollView? scrollView;
    /// <summary>Crowns of the top three, the top tenth and the rest.</summary>
    public Sprite?[] crownImages = new Sprite?[3];
    public Sprite? fairystoneImage;
    public GameObject? goBattleBtnObject;
    public GameObject? rewardBtnObject;
    public UICollider? rewardBtnCollider;
    public PetSortingBtn? tabs;
    public GKLabel? totalLabel, resultsLabel, rewardLabel, rankLabel, userNameLabel, scoreLabel, leftTimeLabel;
    public UI2DSprite? crownImage;
    public GameObject? myRankObject;
    public GameObject? noRegistryObject;
    public GameObject? helpObject;

    private readonly GKStringBuilder _sb = new();
    private MainController.TimeStampDelegate? _tick;
    private string? _leftTimeStr, _startTimeStr, _totalCountStr;
    private int _sentScore;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _tick = setTimeLabel;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(DailyReset());
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EventRemove();
    }

    // Once a run, after the start-up, as the record and the bosses are ready only then.
    private static IEnumerator DailyReset()
    {
        while (!MainController.allProcessPrepared) yield return null;
        RankingBattleData.DailyReset(MainController.currentTimeStamp, BossTotalControl.current?.bossdatas ?? []);
    }

    /// <summary>Opens the panel on the tab last selected; a banned account gets the ban notice instead.</summary>
    public void Show()
    {
        if (GameData.isBan)
        {
            PopUp.AbnomalPlayer();
            return;
        }
        ShowUI(EventRemove);
        EventAdd();
        if (_rankStatus == RankStatus.yesterday) YerterdayRankClicked();
        else TodayRankClicked();
    }

    public void TodayRankClicked()
    {
        _rankStatus = RankStatus.today;
        goBattleBtnObject?.SetActive(DateTimeCheck.NowCanRankBattle());
        rewardBtnObject?.SetActive(false);
        tabs?.SetSelected(0);
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        getTodayData();
    }

    public void YerterdayRankClicked()
    {
        _rankStatus = RankStatus.yesterday;
        goBattleBtnObject?.SetActive(false);
        tabs?.SetSelected(1);
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        getYesterdayData();
    }

    /// <summary>Opens the boss list while the ranking is open.</summary>
    public void StartBattleBtnClicked()
    {
        if (!DateTimeCheck.NowCanRankBattle()) return;
        RankingBattleBossControl.current?.ShowUIDrillDown(null);
        RankingBattleBossControl.current?.SetCell();
    }

    /// <summary>Pays yesterday's reward once a day.</summary>
    public void ReceiveRewardBtnClicked()
    {
        if (RankingBattleData.todayRewardReceieve || yesterdayRankData.score <= 0) return;
        int reward = RankingBattleData.checkRewardForRank(yesterdayRankData.rank, yesterdayTotalCount);
        RankingBattleData.todayRewardReceieve = true;
        RankingBattleData.todayRewardReceiveTime = MainController.currentTimeStamp;
        DungeonRewardEffect.current?.show(fairystoneImage, reward);
        if (rewardBtnCollider != null) rewardBtnCollider.Enabled = false;
        CurrencyData.addFairystone(reward);
    }

    public void HelpClicked() => helpObject?.SetActive(true);

    public void CloseHelpClicked() => helpObject?.SetActive(false);

    /// <summary>
    /// Takes the score of a finished ranking fight. A better score than the day's known one is sent; any other
    /// only refreshes the day. Either way the result panel pays hero souls for this fight's score, also when the
    /// server cannot be reached. While the ranking is closed nothing is sent or paid.
    /// </summary>
    public void SendBattleResultScore(int score)
    {
        if (!DateTimeCheck.NowCanRankBattle())
        {
            UIToastMessage.ShowMessage(StartTimeText);
            return;
        }
        if (score > todayRankData.score)
        {
            _sentScore = score;
            WebAccess.POST(rankingRegistryUrl, Fields(score), setRankCallBack, true);
            return;
        }
        WebAccess.POST(todayDayRankingUrl, Fields(null), getTodayDataCallBack, false);
        RankingBattleResult.current?.SetResult(score, todayRankData.rank, getRankImage(todayRankData.rank, todayTotalCount));
    }

    /// <summary>The crown of a rank, none for no rank.</summary>
    public Sprite? getRankImage(int rank, int total)
    {
        int crown = RankingBattleData.crownIndex(rank, total);
        return crown < 0 ? null : crownImages[crown];
    }

    public void EventAdd()
    {
        if (addedEvent) return;
        addedEvent = true;
        setTimeLabel(MainController.currentTimeStamp);
        MainController.timeCountEvent += _tick;
    }

    public void EventRemove()
    {
        if (!addedEvent) return;
        addedEvent = false;
        MainController.timeCountEvent -= _tick;
    }

    public void setTimeLabel(long now)
    {
        if (leftTimeLabel == null) return;
        int left = DateTimeCheck.leftTime(now);
        _leftTimeStr ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.rankBattleLeftTime);
        leftTimeLabel.text = left < 0 ? StartTimeText : _sb.apend(_leftTimeStr, " ", NumberFormat.secToStringLong(left));
    }

    public void getTodayData()
    {
        if (todayTopRankData.Count > 0) setTodayData();
        else WebAccess.POST(todayDayRankingUrl, Fields(null), getTodayDataCallBack, true);
    }

    public void getYesterdayData()
    {
        if (yesterdayTopRankData.Count > 0
            && DateTimeCheck.DayCount(RankingBattleData.yesterdayDataReceiveTime, MainController.currentTimeStamp) <= 0)
            SetYesterdayResult();
        else WebAccess.POST(yesterDayRankingUrl, Fields(null), getYesterdayDataCallBack, true);
    }

    public void getTodayDataCallBack(WebResult result)
    {
        if (RankingReply.Read(result) is not { } reply) return;
        Take(reply, todayTopRankData, ref todayRankData, ref todayTotalCount);
        setTodayData();
    }

    public void getYesterdayDataCallBack(WebResult result)
    {
        if (RankingReply.Read(result) is not { } reply) return;
        RankingBattleData.yesterdayDataReceiveTime = MainController.currentTimeStamp;
        Take(reply, yesterdayTopRankData, ref yesterdayRankData, ref yesterdayTotalCount);
        SetYesterdayResult();
    }

    /// <summary>
    /// The reply to a sent score: the server's rank when it counts, else the rank known before. The hero
    /// souls always follow the fight's own score, not the server's best.
    /// </summary>
    public void setRankCallBack(WebResult result)
    {
        if (RankingReply.Read(result) is { } reply)
        {
            Take(reply, todayTopRankData, ref todayRankData, ref todayTotalCount);
            setTodayData();
        }
        RankingBattleResult.current?.SetResult(_sentScore, todayRankData.rank, getRankImage(todayRankData.rank, todayTotalCount));
    }

    public void setTodayData()
    {
        SetTotal(todayTotalCount);
        setCell(true);
        SetOwnEntry(todayRankData, todayTotalCount);
    }

    public void SetYesterdayResult()
    {
        SetTotal(yesterdayTotalCount);
        setCell(false);
        if (!SetOwnEntry(yesterdayRankData, yesterdayTotalCount))
        {
            rewardBtnObject?.SetActive(false);
            return;
        }
        if (rewardLabel != null)
            rewardLabel.text = RankingBattleData.checkRewardForRank(yesterdayRankData.rank, yesterdayTotalCount).ToString(CultureInfo.InvariantCulture);
        rewardBtnObject?.SetActive(true);
        if (resultsLabel != null)
            resultsLabel.text = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.rankingBattleResults,
                RankingBattleData.checkPercent(yesterdayRankData.rank, yesterdayTotalCount));
        if (rewardBtnCollider != null) rewardBtnCollider.Enabled = !RankingBattleData.todayRewardReceieve;
    }

    public void setCell(bool isToday)
    {
        List<RankData> rows = isToday ? todayTopRankData : yesterdayTopRankData;
        int total = isToday ? todayTotalCount : yesterdayTotalCount;
        int i = 0;
        for (; i < rows.Count; i++)
        {
            if (getCell(i) is not { } cell) break;
            cell.SetData(rows[i], total);
        }
        setCellEnd(i);
    }

    public RankingCell? getCell(int index) => UICellList.Show(cells, index, cellTemplate, grid?.Transform ?? Transform);

    public void setCellEnd(int index)
    {
        UICellList.HideFrom(cells, index);
        grid?.Reposition();
        scrollView?.ResetPosition();
    }

    private string StartTimeText => _startTimeStr ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.rankBattleStartTime);

    private static List<KeyValuePair<string, string>> Fields(int? score)
    {
        var fields = new List<KeyValuePair<string, string>> { KeyValuePair.Create(WebKeys._userName, GameData.UserName) };
        if (score is int value) fields.Add(KeyValuePair.Create(WebKeys._score, value.ToString(CultureInfo.InvariantCulture)));
        return fields;
    }

    private static void Take(RankingReply reply, List<RankData> rows, ref RankData own, ref int total)
    {
        total = reply.totalUsers;
        own = reply.own;
        rows.Clear();
        rows.AddRange(reply.rows);
    }

    private void SetTotal(int total)
    {
        if (totalLabel == null) return;
        _totalCountStr ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.rankingTotalCount);
        totalLabel.text = _sb.apend(_totalCountStr, " ", total.ToString(CultureInfo.InvariantCulture));
    }

    // The own entry, or the no-entry state for a day without a score; true when there is an entry.
    private bool SetOwnEntry(RankData own, int total)
    {
        bool ranked = own.score > 0 && own.rank > 0;
        noRegistryObject?.SetActive(!ranked);
        myRankObject?.SetActive(ranked);
        if (!ranked) return false;
        if (rankLabel != null) rankLabel.text = own.rank.ToString(CultureInfo.InvariantCulture);
        if (userNameLabel != null) userNameLabel.text = GameData.UserName;
        if (scoreLabel != null) scoreLabel.text = NumberFormat.ToNumString(own.score, NumberFormat.Type.Dot);
        crownImage?.SetSprite(getRankImage(own.rank, total));
        return true;
    }
}
