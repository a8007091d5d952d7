namespace RizurMart.Online;

/// <summary>The device's share function: hands a text, a link and a picture to whatever the player shares with.</summary>
public interface IShare
{
    void Share(string text, string link, string imagePath);
}
