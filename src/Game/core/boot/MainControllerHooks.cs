using RizurMart.Engine;

namespace RizurMart.Core;

/// <summary>
/// The calls of the start-up gate and the clock into subsystems that are assembled elsewhere: the loaders,
/// the derived-data preparers (run in the fixed order of <see cref="MainController.extendDataPrepare"/>),
/// the loading cover and top bar, the day checks and the server transport. Each owner sets its own when the
/// scene is assembled; an unset hook does nothing, so the gate also runs headless and in tests.
/// </summary>
public static class MainControllerHooks
{
    static MainControllerHooks() => StaticResets.Register(ResetStatics);

    /// <summary>Loads all static tables; the first thing the controller's creation does.</summary>
    public static Action loadStaticTables = JSONParser.SetJSONDatas;

    /// <summary>Loads the localized string files, after the tables.</summary>
    public static Action loadStringFiles = TextParser.SetStringJsonDatas;

    /// <summary>Loads the talk files, after the string files.</summary>
    public static Action loadTalkFiles = TextParser.SetTalkStringJsonDatas;

    /// <summary>
    /// Checks, once every table and text file has parsed, that they hold what the game reads of them
    /// (<see cref="DataContentCheck"/>); throws <see cref="DamagedResourceException"/> when they do not. Unset,
    /// the content is not checked.
    /// </summary>
    public static Action? checkDataContent;

    /// <summary>
    /// Shows, above the loading cover, the one-button box saying the game's data is damaged; its answer runs
    /// the action. Unset, a start on damaged data quits at once.
    /// </summary>
    public static Action<Action>? showDataDamaged;

    /// <summary>Shows the loading cover (`UIController.LoadingImageShow`).</summary>
    public static Action? LoadingImageShow;

    /// <summary>Hides the loading cover with its fade and starts the opening or the field music (`UIController.LoadingImageHide`).</summary>
    public static Action? LoadingImageHide;

    /// <summary>Subscribes the top bar to the wallet's gold and fairystone events and to the stock's total event.</summary>
    public static Action? bindTopBar;

    /// <summary>Fills the top bar's gold, fairystones, stored-item count and gauge.</summary>
    public static Action? SetBaseDataLabel;

    // The derived-data preparers, named by what each calls.

    /// <summary>`ItemStaticData.MakeItemDatas`: the item catalogue, the lists on sale and the price tables.</summary>
    public static Action? MakeItemDatas;

    /// <summary>`AchievementStaticData.sortAchievementData`.</summary>
    public static Action? sortAchievementData;

    /// <summary>`QuestStaticData.makeQuestObjectData`.</summary>
    public static Action? makeQuestObjectData;

    /// <summary>`PetData.preparePetData`; before the bosses, whose preparation reads the equipped pets.</summary>
    public static Action? preparePetData;

    /// <summary>`BossTotalControl.current.PrepareBossData`.</summary>
    public static Action? PrepareBossData;

    /// <summary>`BossSkillData.makeSkillData`; after the item catalogue, since it re-prices the goods.</summary>
    public static Action? makeSkillData;

    /// <summary>`DailyRewardData.makeDailyRewardData`.</summary>
    public static Action? makeDailyRewardData;

    /// <summary>`PetGachaControl.current.CheckAndSetEggBadge`.</summary>
    public static Action? CheckAndSetEggBadge;

    /// <summary>`WorldMapControl.current.DungeonImageSetting`.</summary>
    public static Action? DungeonImageSetting;

    /// <summary>`PetUIControl.current.checkAndSetBadge`.</summary>
    public static Action? checkAndSetBadge;

    /// <summary>`MartInsdeData.MakeClerkEachData`.</summary>
    public static Action? MakeClerkEachData;

    /// <summary>`InfernoSphereData.makeInfernoLvs`.</summary>
    public static Action? makeInfernoLvs;

    /// <summary>
    /// `PolicyAndUserAgreement.current.Show`: shows the consent panel and runs the action once both boxes are
    /// ticked. Unset, the consent counts as given at once.
    /// </summary>
    public static Action<Action>? PolicyAndUserAgreementShow;

    /// <summary>`ItemData.CheckAndAddFirstPlayItems`: the first-play goods, once per save.</summary>
    public static Action? CheckAndAddFirstPlayItems;

    /// <summary>`DungeonRandomEnter.current.ShowRandomEnterWorldMap`.</summary>
    public static Action? ShowRandomEnterWorldMap;

    /// <summary>
    /// `WebAccess.GET` without the busy indicator: sends a GET of the path word and hands the reply to the
    /// handler as (success, text). Without a transport no reply comes, as with a failed request.
    /// </summary>
    public static Action<string, Action<bool, string>>? webGet;

    /// <summary>`DailyRewardData.checkDailyReward` with the server time.</summary>
    public static Action<long>? checkDailyReward;

    /// <summary>`DailyQuestData.checkDaily` with the server time.</summary>
    public static Action<long>? checkDaily;

    /// <summary>`FlyingObjectControl.current.CheckPlayTime`, after each clock second.</summary>
    public static Action? CheckPlayTime;

    /// <summary>`SettingControl.current.SubmarineModeOff`, on return from the background.</summary>
    public static Action? SubmarineModeOff;

    /// <summary>The developer time label's text; written only in developer mode.</summary>
    public static Action<string>? devTimeLabel;

    private static void ResetStatics()
    {
        loadStaticTables = JSONParser.SetJSONDatas;
        loadStringFiles = TextParser.SetStringJsonDatas;
        loadTalkFiles = TextParser.SetTalkStringJsonDatas;
        LoadingImageShow = LoadingImageHide = bindTopBar = SetBaseDataLabel = null;
        MakeItemDatas = sortAchievementData = makeQuestObjectData = preparePetData = PrepareBossData = null;
        makeSkillData = makeDailyRewardData = CheckAndSetEggBadge = DungeonImageSetting = checkAndSetBadge = null;
        MakeClerkEachData = makeInfernoLvs = null;
        PolicyAndUserAgreementShow = null;
        CheckAndAddFirstPlayItems = ShowRandomEnterWorldMap = null;
        webGet = null;
        checkDailyReward = checkDaily = null;
        CheckPlayTime = SubmarineModeOff = null;
        devTimeLabel = null;
        checkDataContent = null;
        showDataDamaged = null;
    }
}
