using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Tutorial;

/// <summary>One button of the help pop-up, bound to a help topic.</summary>
public class HelpBtn : Component
{
    public HelpControl.helpKey helpKey;
    public GKLabel? helpText;

    /// <summary>Binds the button to the topic and labels it with the topic's name.</summary>
    public void SetData(HelpControl.helpKey key)
    {
        helpKey = key;
        if (helpText != null) helpText.text = TextUnit.GetText(StringFileName.tutorials, key);
    }

    /// <summary>Opens the topic's page; the shop topic opens the store and skin explanation instead.</summary>
    public void BtnClicked()
    {
        if (helpKey == HelpControl.helpKey.shopExplain) ShopSkinExplain.current?.ShowAll();
        else HelpControl.current?.ShowHelpView(helpKey);
    }
}
