using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Core;

/// <summary>One button of the language panel: shows its language's name and switches to it when tapped.</summary>
public sealed class LanguageBtn : Component
{
    /// <summary>The language's name.</summary>
    public GKLabel? label;

    /// <summary>The language this button offers.</summary>
    public Local local;

    /// <summary>Takes the language and shows its name from the string file "defaults".</summary>
    public void SetBtn(Local language)
    {
        local = language;
        if (label != null) label.text = TextUnit.GetText(StringFileName.defaults, language);
    }

    /// <summary>Switches the game to the button's language and closes the panel.</summary>
    public void BtnClicked()
    {
        Localize.current?.LocalChange(local);
        LanguageControl.current?.HideUI();
    }
}
