using System.Globalization;

namespace RizurMart.Core;

/// <summary>
/// A reference to one text, resolved only when it is shown, so a panel showing it again after a language
/// change shows the new language.
/// </summary>
public sealed class TextUnit
{
    /// <summary>The keys of the string file "defaults": the general messages of the whole game.</summary>
#pragma warning disable CS8981 // the member names are the keys of the string file, letter for letter
    public enum defaults
#pragma warning restore CS8981
    {
        yes, no, ok, mart_name, notEnoughGold, notEnoughSoul, notEnoughFairy, mart_upgrade_currency, upgrade,
        immediatelyComplete, immediatelyComplete_fairy, applicationQuit, itemList, weapon, armor, helm, items,
        heroFund, heroRichGrade, newBoss, newClerks, martUpgradeInfo, martUpgrade, summonBossPopUp, summonBoss,
        immediatelyRevive, immediatelyReviveExplain, bossLvUpHp, bossLvUpAttack, bossLvUpText, dps,
        dungeonBattleReward, fillAllMrVederMp, changeCostume, battleEnd, discountExplain, battleEndExplain,
        martUpgradeComplete, bossUpgrade, reviveLeftTime, newClerksDeploy, deployNewClerk, notEnoughExpMarble,
        bossList, bossHealMessage, until_sail, arrive_vessel, reward, tradeTitle, tradeItemPrepared,
        immediately_arrival, vesselArriavl_rightAway, sailStart, reset, currentMartStatus, resetLv, useExpMarble,
        notEnoughMP, gotoShop, attackPoint, healPoint, expMarble, fairystone, herosoul, checkMartLv, giftBox,
        newItem, martUpgradeWarnning, enter, buy, dungeonItemExplain, checkDungeonItemCheck, battleResults, etcItem,
        defeatHeroes, achievement, receiveReward, quest, exp, inputMrVederName, emptyTextField, alreadyUseName,
        confirmName, stage, alreadyHas, newCostume, bossInfo, bossCurrentHp, bossCurrentDps, gold, silver, bronze,
        antiqueTitle, getNewAntique, noMoreAntique, chooseAntique, checkAntique, selectAntique, reSelectAntique,
        antiqueMaxLv, canShowAntiqueInfo, itemCost, bosshp_regen_per_sec, boss_dam_reduce, reSelectAntiqueConfirm,
        getNewAntiqueEffect, AntiqueLvUpEffect, infernoSphere, infernoSphereImmediatelyCharge, forcedSaleToMonsters,
        stopForcedSale, forcedSaleExplain, lvUp, heal, inventory, selectItem, forcedSaleStop, forcedSaleTitle,
        forcedSaleActiveExplain, addForceSale, currentLv, nextLv, newForcedSale, lvUpForcedSale,
        forcedSaleAmountTurnOff, currentRaidForMartUI, needRaidforMartUI, nowMartCanUpgrade, achievementComplete,
        addNewForcedSale, superHeroReward, mainQuestMission, cellClickQuestExplain, notEnoughOfferingItem,
        itemStorage, storageValue, storageLvUp, noMoreForcedSale, clerkLvUpExplain, clerkSkillExplain, killHeroCount, getItemCount,
        differentGameId, checkFileAndRestoreWarn2, checkFileAndRestoreWarn, duplicateNickname, notSupportedUserName,
        signUpFail, restoreData, restoreDataComplete, restoreDataRefused, consentTitle, consentExplain, loginKeyNotMatched, severErrorMessage, dailyReward, dailyCheck,
        petLv, familySetEffect, changeSkill, changePetSkill, randomChangeSkill, skillChangeCount, resetSkillCount,
        petSkillChanceTitle, summonPet, bossCriticalRate, bossCriticalDam, randomUniqueSkill, petUnEquip, petEquip,
        allRewardReceive, mailBox, contactMailTitle, contackMailBody, dataBackup, dataRestore, languageSelect,
        rankingCheck, community, facebookPage, gotoReview, policy, userAgreement, contactUS, userId, setting, sfxOff,
        musicOff, dailyRank, weeklyRank, leftTime, nowPriceDouble, clerkSpeedUp, adShow, notAccessSell,
        familySkillTitle, regionSkill, uniqueSkill, familySkillExplain, regionSkillExplain, uniqueSkillExplain,
        petskillChangePopup, goldCoinChance, silverCoinChance, bronzeCoinChance, petLvUpComplete, petEvolution,
        currentClerkSpeed, clerkSpeedReduce, clerkSpeedUpPopup, itemDoublePricePopup, showAdInObjectiveQuest,
        petCoinGold, petCoinSilver, petCoinBronze, equipPet, summonedPet, petSummonPopUp, clerkSpeedUp30,
        clerkSpeedUp60, clerkSpeedUp3hour, summonPet12, summonPet1, summonPet_n, usableCurrency, canSummonAllPet,
        canSummonGoldPet, petSummon12, notForReady, manageClerk, eventShop, petGoldCoin, petSilverCoin,
        multipleWorth, shop, bossReviveMessage, noSaleItem, leftAntique, avaliableAntiqueCount, currentAntiqueCount,
        dailyQuest, noMainQuest, raid, resetRaid, winSuperHeroBattle, loseSuperheroBattle, noAds, shipingRate,
        noMoreLiveBoss, changeHigh, changeLow, changeFrameExplain, raidTimeOut, noMoreRaid, leftSaleTime,
        saleLeftTime, enterDungeon, googleLoginError, gameCenterLoginError, died, getBoss, allBoss, nomalSkill,
        infernoSphereDam, infernoSphereCriticalRate, selectPet, grade, region, family, equip, unEquip, cancel,
        totoalBossLvUp, bossLvUpAll, fairystoneCount, petGoldCoinCount, petNomalCoinCount, herosoulCount, giftBoxCount,
        selectStoreItem, maxLv, infernoCharge, bossDetail, resetRaidBtn, martUpgradeEffect, selectBoss, banMessage,
        banRestrict, banMessage_beta, question_beta, questionBtn_beta, sellingCount, priceUp, sellMode, editMode,
        newClerkMessage, sellSpeed, name, accured, c_clerk, b_clerk, a_clerk, s_clerk, selectClerk, newSClerk,
        changeClerk, event5Only, event4Only, currentClerk, beyondSkill, doBeyond, superheroBattleExplain,
        noUseSpecialChar, outText, canNotCheckQuest, needUpdate, update, nextTime, reviewRequest, showTalk,
        openingSkip, allDecoResetExplain, allDecoReset, delete, orderChange, flip, save, expandMartExplain, martLv,
        saveThisDeco, noMoreSetSkins, gachaSkin, gachaSkinExplain, gachaBtn, winterEvent, winterEventExplain,
        gachaSkinCount12, gachaSkinCount, gachaSkinResult, buySkin, maxCount, cantBuy, notEnoughSkinTicket, SkinList,
        buySkinTitle, buySkinAsk, skinCoin, skinTicket, summonNewBoss, maxDecoSetCount, currentDecoSetCount,
        martArea, adGetSkinCoin, adGetSkinCoinExplain, getAllAdSkinCoin, itemLockMsg, unLockAllItem, itemLockExplain,
        rewardFirstWeek, rewardForQuest, rewardForQuestMail, dungeonExitForPet, reviveForPet, getFairystoneShowAd,
        getFairystoneTitle, facebookLogin, facebookLoginSuccess, facebookLoginFail, restoreLeftTime, backupComplete,
        facebookLoginDuplicate, achievementCheck, dailyRanking, yesterdayRanking, todayRanking, topRanker, next,
        before, myRank, noRegistry, rankBattleResult, todayRankingComplete, diedBoss, rankingTotalCount,
        rankingBattleResults, rankBattleLeftTime, rankBattleStartTime, rankBattleStartNow, rankingHelp, rankBattleScore,
        currentRank, rankBattleBossSelect, publicLanguage, googleTranslateInfo, changeLanguage, getSkinExplain, infernoMulti,
        infernoBasicSet, powerUp, autoFire, infernoAuto, sec, infernoPowerExplain, infernoAutoExplain,
        infernoPowerUp, infernoSpeed, infernoUsage, AttackIncrease, baseAtp, retry, dataDamaged, serverRecordsRenewed,
        adCardTitle, adCardCountdown, adCardClose, shopSkinExplain0, shopSkinExplain1, shopSkinExplain2,
        shopSkinExplain3, shopSkinExplain4, shopSkinExplain5, shareSaved, playTime, facebookShare, twitterShare,
        screenShotShare, submarineMode, submarineModeExplain,
    }

    /// <summary>The keys of the string file "tutorials" that scene labels carry.</summary>
#pragma warning disable CS8981 // the member names are the keys of the string file, letter for letter
    public enum tutorials
    {
        editMode, sellMode, sale, newClerk, help, doNotShow, bossReviveDropRaid, bossReviveReincanation,
        bossReviveFairystone, petBeyondExplain, petBeyondExplain2, petBeyondDummy, enterDungeon, bossLvUp,
        itemSell, bossHeal, petEquip, superHero, antique, storageLvUp, bossSummon, petEvolution, itemLock,
        shopExplain, petSkillChange, petBeyond, bossRevive, enterDungeonTitle, touchDungeonBtn,
        touchEnterBtn, fireInferno, findBossSummon, skinExplainTitle, skinTicketGet, skinCellLeftCount,
        skinCellSell, skinCellOwn, skinCellMax, editModeTitle, sellModeTitle, skinCoinExplain,
        rankBattleExplain1, rankBattleExplain2, rankBattleExplain3,
    }

    /// <summary>The keys of the string file "talkerName" that scene labels carry.</summary>
    public enum talkerName
#pragma warning restore CS8981
    {
        black, crow, dragon, eagle, ghost, monster, seagull, sebastian, aide, hero0, hero1, hero2, hero3,
        hero4, hero5, hero6, hero7, clerk, anonymous, captain, hero, bossCriticalRate, bossCriticalDam,
        petCoin, skill, status, submarinMode, superheroBattleBtn, battleStart, getNewQuest, questCheckHere,
        hintCheckHere,
    }

    /// <summary>The string file that holds the text.</summary>
    public StringFileName fileName;

    /// <summary>The key: the text form of the value it was made with.</summary>
    public string key;

    /// <summary>The values for the placeholders {0}, {1}, ...; none when the text has none.</summary>
    public object[]? parameters;

    private TextUnit(StringFileName fileName, string key, object[]? parameters)
    {
        this.fileName = fileName;
        this.key = key;
        this.parameters = parameters;
    }

    /// <summary>A new reference to "yes" of the string file "defaults".</summary>
    public static TextUnit Yes => GetTextUnit(StringFileName.defaults, defaults.yes);

    /// <summary>A new reference to "no" of the string file "defaults".</summary>
    public static TextUnit No => GetTextUnit(StringFileName.defaults, defaults.no);

    /// <summary>A new reference to "ok" of the string file "defaults".</summary>
    public static TextUnit OK => GetTextUnit(StringFileName.defaults, defaults.ok);

    /// <summary>The text of the key in the current language, resolved now.</summary>
    public static string GetText(StringFileName fileName, object key) =>
        TextParser.GetStr(fileName, TextParser.KeyText(key));

    /// <summary>The text of the key in the current language with its placeholders filled in order.</summary>
    public static string GetText(StringFileName fileName, object key, params object[] parameters) =>
        Fill(GetText(fileName, key), parameters);

    /// <summary>A reference to a text without placeholders.</summary>
    public static TextUnit GetTextUnit(StringFileName fileName, object key) =>
        new(fileName, TextParser.KeyText(key), null);

    /// <summary>A reference to a text whose placeholders take these values when it is shown.</summary>
    public static TextUnit GetTextUnit(StringFileName fileName, object key, params object[] parameters) =>
        new(fileName, TextParser.KeyText(key), parameters);

    /// <summary>The text in the current language, filled with the parameters when there are any.</summary>
    public string Resolve() =>
        parameters == null ? GetText(fileName, key) : GetText(fileName, key, parameters);

    // A text naming more placeholders than it was given is a fault of the data; showing the text with
    // its placeholders is more useful to the player than showing nothing.
    private static string Fill(string text, object[] parameters)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, parameters);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
