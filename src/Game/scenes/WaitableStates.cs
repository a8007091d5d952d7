using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Scenes;

/// <summary>
/// The states of the game a scripted run waits for by name (the tap script's "wait NAME"); each panel of the
/// stack adds its own under its object's name when it is built (<see cref="UIParts.Panel{T}"/>), and the dungeon
/// suggestion its "suggestion" (<see cref="SuggestionBuilder"/>).
/// </summary>
public static class WaitableStates
{
    /// <summary>The main scene runs (the loading cover may still be up).</summary>
    public const string Main = "main";

    /// <summary>The start-up barrier is open: data and login are through, the game is ready to play.</summary>
    public const string Barrier = "barrier";

    /// <summary>The game takes taps: the barrier is open and the loading cover has gone.</summary>
    public const string Ready = "ready";

    /// <summary>A boss fights in its dungeon, with heroes at it to fight.</summary>
    public const string Fight = "fight";

    /// <summary>A table or text file of the install turned out damaged and the start stopped.</summary>
    public const string Damaged = "damaged";

    /// <summary>The egg summon's reveal offers its skip button: the draws are through and their backup is in.</summary>
    public const string EggSkip = "egg-skip";

    /// <summary>A paid relic draw shows its card face down, ready for a tap.</summary>
    public const string RelicCard = "relic-card";

    /// <summary>The relic draw's card is turned and its select box is open.</summary>
    public const string RelicSelect = "relic-select";

    /// <summary>The three-card relic draw has shuffled its cards and they can be picked.</summary>
    public const string RelicPick = "relic-pick";

    /// <summary>The three-card relic draw's select box is open.</summary>
    public const string RelicChoice = "relic-choice";
    /// <summary>The side button list is unfolded.</summary>
    public const string SideList = "side-list";

    /// <summary>Every flying creature of the field is out, and at least half of them sit on their perches.</summary>
    public const string FlyersPerched = "flyers";

    /// <summary>The prefix of the bottom bar's screens, open while their button is on, followed by the owner's name ("bottom:pet").</summary>
    public const string BottomPrefix = "bottom:";

    /// <summary>
    /// Registers the game's states, each asked afresh from the scene that stands, and the values a scripted run
    /// prints beside its shots: the quest, the wallet and the mails waiting.
    /// </summary>
    public static void Register()
    {
        NamedValues.Register("quest", static () => Number(static () => QuestSavedData.currentQuestNum));
        NamedValues.Register("gold", static () => Number(static () => CurrencyData.gold));
        NamedValues.Register("souls", static () => Number(static () => CurrencyData.herosoul));
        NamedValues.Register("fairystones", static () => Number(static () => CurrencyData.fairystone));
        NamedValues.Register("skinCoins", static () => Number(static () => SkinData.skinCoin));
        NamedValues.Register("mails", static () => Number(static () => MailboxData.mailObjects.Count));
        NamedStates.Register(Main, () => MainController.current != null);
        NamedStates.Register(Barrier, () => MainController.allProcessPrepared);
        NamedStates.Register(Ready, () => MainController.allProcessPrepared && UIController.current is { LoadingImgObject.ActiveSelf: false });
        NamedStates.Register(Fight, () => DungeonBattleControl.current?.bossControl is { nowBattle: true } boss && boss.tempAgainstHeroes.Count > 0);
        NamedStates.Register(EggSkip, () => PetGachaControl.current?.SkipBtnObject is { ActiveInHierarchy: true });
        NamedStates.Register(RelicCard, () => AntiqueControl.current?.antiqueGetControl?.getItem is { canSelect: true, GameObject.ActiveInHierarchy: true });
        NamedStates.Register(RelicSelect, () => AntiqueControl.current?.antiqueGetControl?.selectControlObject is { ActiveInHierarchy: true });
        NamedStates.Register(RelicPick, () => AntiqueGetControl.current is { NowThisPanelShow: true } draw && !draw.IsInvoking()
            && draw.getItems.Any(card => card is { canSelect: true, GameObject.ActiveInHierarchy: true }));
        NamedStates.Register(RelicChoice, () => AntiqueGetControl.current?.antiqueSelectControl?.BackgroundObject is { ActiveInHierarchy: true });
        NamedStates.Register(Damaged, () => MainController.damagedData != null);
        NamedStates.Register(SideList, static () => BtnContainerControl.current?.BtnListObject is { ActiveInHierarchy: true });
        NamedStates.Register(FlyersPerched, static () => FlyingObjectControl.current is { } flock && flock.PooledItems.Count > 0
            && flock.PooledItems.All(static f => f.GameObject.ActiveSelf) && flock.PooledItems.Count(static f => !f.nowMove) * 2 >= flock.PooledItems.Count);
        foreach (var owner in Enum.GetValues<BottomUIControl.BottomOwner>())
            NamedStates.Register(BottomPrefix + owner, () => BottomUIControl.current?.btns[(int)owner]?.toggle is { Value: true });
    }

    // The save is read only once the main scene holds it: before that (a picture of the boot screen) a value
    // reads "-", and reading it would find no save to read.
    private static string Number(Func<long> value) =>
        MainController.current != null ? value().ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
}
