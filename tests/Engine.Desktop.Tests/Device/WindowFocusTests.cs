/*
 * Raises the game's focus notices by hand and checks that components hear a pause then a resume,
 * and that preferences reach the disk on the pause. Focus invokes the notice on the host and steps
 * one frame, while PauseLog records each call in a list the test holds.
 */
using System.Reflection;
using Microsoft.Xna.Framework;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Engine.Platform;

namespace RizurMart.Engine.Desktop.Tests.Device;

/// <summary>The window's focus is the application's pause and resume.</summary>
[Collection(DeviceCollection.Name)]
public class WindowFocusTests(DeviceFixture fixture)
{
    [Fact]
    public void LosingFocusPausesAndWritesThePreferencesAndRegainingItResumes()
    {
        using var objects = fixture.Objects();
        var notices = new List<bool>();
        objects.Make("Listener", o => o.AddComponent<PauseLog>().Notices = notices);
        var file = fixture.Run(h =>
        {
            h.Scene.Services.Preferences.SetString("focus-test", "kept");
            return ((FilePreferences)h.Scene.Services.Preferences).FilePath;
        });

        // The stepped test host pumps no window events, so the focus changes come the way the platform
        // reports them to the game.
        Focus("OnDeactivated");
        // Read before focus returns, so the saved key can only be credited to the pause and not to
        // the resume.
        var written = File.Exists(file) ? File.ReadAllText(file) : "";
        Focus("OnActivated");
        // The host is shared, so the key is removed again.
        fixture.Run(h => h.Scene.Services.Preferences.DeleteKey("focus-test"));

        Assert.Equal([true, false], notices);
        Assert.Contains("\"focus-test\":\"kept\"", written);
    }

    private void Focus(string notice) => fixture.Run(h =>
    {
        // These Game methods are protected, hence the reflection.
        typeof(Game).GetMethod(notice, BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(h, [h, EventArgs.Empty]);
        h.RunOneFrame();
    });

    private sealed class PauseLog : Component
    {
        public List<bool> Notices { get; set; } = [];

        protected override void OnAppPause(bool paused)
        {
            base.OnAppPause(paused);
            Notices.Add(paused);
        }
    }
}
