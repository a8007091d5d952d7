using System.Text;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Tutorial;

namespace RizurMart.Online;

/// <summary>
/// The shop-name input at the end of the opening: filters what is typed, asks for confirmation, signs the
/// player up with the name, backs the new save up, closes and starts the first greeting.
/// </summary>
public sealed class NameInputControl : Component
{
    /// <summary>Seconds between the closing tween and the input going away, and between the backup and the greeting.</summary>
    public const float CloseDelay = 0.3f;

    /// <summary>The one shop-name input of the scene.</summary>
    public static NameInputControl? current;

    static NameInputControl() => StaticResets.Register(() => current = null);

    /// <summary>Where the name is typed; its change and submit events are this input's.</summary>
    public UIInput? nameInputField;

    /// <summary>The text shown while the field is empty.</summary>
    public GKLabel? nameFieldPlaceHolder;

    /// <summary>Shows (forward) and hides (backward) the input.</summary>
    public UIPlayTween? playTween;

    /// <summary>The name last submitted, after the special-character filter: the one asked about and sent.</summary>
    public string inputName = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(Deactivate), Deactivate);
        RegisterTimed(nameof(Greet), Greet);
    }

    /// <summary>Opens the input, asking for the shop's name.</summary>
    public void ShowNameField()
    {
        GameObject.SetActive(true);
        playTween?.Play(true);
        if (nameFieldPlaceHolder != null)
            nameFieldPlaceHolder.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.inputMrVederName);
        nameInputField?.Select();
    }

    /// <summary>Closes the input after a completed sign-up.</summary>
    public void HideNameField()
    {
        playTween?.Play(false);
        nameInputField?.Deselect();
        Invoke(nameof(Deactivate), CloseDelay);
    }

    private void Deactivate() => GameObject.SetActive(false);

    /// <summary>The live filter, on every change of the field: what may not stand in a name never shows.</summary>
    public void OnChangeEvent()
    {
        if (nameInputField == null) return;
        // The field only ever appends, so the caret stands at the end of what is shown.
        nameInputField.Value = checkString(nameInputField.Value);
        if (nameFieldPlaceHolder != null) nameFieldPlaceHolder.GameObject.SetActive(nameInputField.Value.Length == 0);
    }

    /// <summary>
    /// The characters of <paramref name="val"/>, in order, that may be typed into a shop name: Latin letters,
    /// digits, Hangul syllables, kana and the ideographs the name filter keeps.
    /// </summary>
    public static string checkString(string val)
    {
        var kept = new StringBuilder(val.Length);
        foreach (char c in val)
        {
            if (c != '_' && !TextCheck.IsSpecialString(c.ToString())) kept.Append(c);
        }
        return kept.ToString();
    }

    /// <summary>The submit key: asks whether the filtered name is the one.</summary>
    public void OnSubmitEvent()
    {
        inputName = TextCheck.CheckSpecialString(nameInputField?.Value ?? "");
        OnlineHooks.showYesNo?.Invoke(TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.confirmName, inputName),
            Confirmed, static () => { });
    }

    private void Confirmed()
    {
        // A sign-up that completed but whose backup did not keeps its account: only the backup is tried again.
        if (GameData.userIdentifier.Length > 0)
            BackedUp();
        else
            LogInControl.current?.CheckUserNameAndSignUp(inputName, BackedUp);
    }

    private void BackedUp() => BackupRestoreControl.backupData(() =>
    {
        HideNameField();
        GameData.AlreadyUseGame = true;
        Invoke(nameof(Greet), CloseDelay);
    });

    private static void Greet() => TutorialControl.current?.Greeting2();
}
