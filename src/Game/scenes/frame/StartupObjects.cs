using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.Scenes;

/// <summary>The scene objects the start-up assembly made, for the host and for tests.</summary>
public sealed record StartupObjects(
    GameControl gameControl,
    SaveData saveData,
    MainController mainController,
    GKTimer mainTimer,
    WebAccess webAccess,
    LogInControl logInControl,
    SocialController socialController,
    DeviceLog deviceLog);
