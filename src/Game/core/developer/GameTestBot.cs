using System.Collections;
using RizurMart.Engine;
using RizurMart.Engine.Timing;

namespace RizurMart.Core;

/// <summary>
/// A developer's robot for two flows: it buys antiques in a loop through the antique screen's own buttons,
/// and it tries a sign-up with a fixed name to see the duplicate-name answer. It does nothing outside
/// developer mode.
/// </summary>
public sealed class GameTestBot : Component
{
    /// <summary>The name of the sign-up test.</summary>
    public const string testUserName = "test123";

    static GameTestBot() => StaticResets.Register(ResetStatics);

    // The antique screen's buttons and the login's sign-up, which their subsystems set.

    /// <summary>`AntiqueControl.ShowAntiqueView`.</summary>
    public static Action? ShowAntiqueView;
    /// <summary>`AntiqueControl.GetNewAntiqueBtnClicked`: the new-antique button.</summary>
    public static Action? GetNewAntiqueBtnClicked;
    /// <summary>`AntiqueGetItem.AntiqueSelectBtnClicked`: picks the offered card.</summary>
    public static Action? AntiqueSelectBtnClicked;
    /// <summary>`AntiqueSelectControl.SelectBtnClicked`: confirms the pick.</summary>
    public static Action? SelectBtnClicked;
    /// <summary>`LogInControl.CheckUserNameAndSignUp` with a name and a completion action.</summary>
    public static Action<string, Action>? CheckUserNameAndSignUp;

    /// <summary>The number of bought antiques at which the loop stops.</summary>
    public int AntiqueTestStopCount;
    /// <summary>Whether <see cref="Test"/> runs the antique loop.</summary>
    public bool AntiqueGetTest;

    /// <summary>Does nothing.</summary>
    public void testTradeItems() { }

    /// <summary>The bot's button: runs the antique loop when it is switched on.</summary>
    public void Test()
    {
        if (AntiqueGetTest) TestAntiqueGet();
    }

    /// <summary>In developer mode, buys antiques until <see cref="AntiqueTestStopCount"/> have been bought.</summary>
    public void TestAntiqueGet()
    {
        if (GameControl.isDevMode) StartRoutine(antiqueLoop());
    }

    private IEnumerator antiqueLoop()
    {
        while (GameControl.isDevMode && FormulaData.antiquePurchaseCountSource() < AntiqueTestStopCount)
        {
            ShowAntiqueView?.Invoke();
            yield return Wait.Seconds(0.5f);
            GetNewAntiqueBtnClicked?.Invoke();
            yield return Wait.Seconds(10f);
            AntiqueSelectBtnClicked?.Invoke();
            yield return Wait.Seconds(3f);
            SelectBtnClicked?.Invoke();
            yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>In developer mode, signs up with the name "test123" and no completion action.</summary>
    public void TestDuplicateNameValue()
    {
        if (GameControl.isDevMode) CheckUserNameAndSignUp?.Invoke(testUserName, () => { });
    }

    private static void ResetStatics()
    {
        ShowAntiqueView = GetNewAntiqueBtnClicked = AntiqueSelectBtnClicked = SelectBtnClicked = null;
        CheckUserNameAndSignUp = null;
    }
}
