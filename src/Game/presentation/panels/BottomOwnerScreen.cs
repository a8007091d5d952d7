using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>
/// A large screen that a bottom-bar button opens and closes: its view is switched on and off. The screens of the
/// bosses, the mart interior, the storage, the pets, the egg summon, the antiques and the store build on it.
/// </summary>
public abstract class BottomOwnerScreen : Component
{
    /// <summary>The screen's content, shown while the screen is open.</summary>
    public GameObject? view;
    /// <summary>The screen's title.</summary>
    public GKLabel? titleLabel;
    /// <summary>The screen is open.</summary>
    public bool nowShow;

    /// <summary>Marks the screen shown and switches its view on.</summary>
    protected void OpenScreen()
    {
        nowShow = true;
        view?.SetActive(true);
    }

    /// <summary>Marks the screen hidden and switches its view off.</summary>
    protected void CloseScreen()
    {
        nowShow = false;
        view?.SetActive(false);
    }
}
