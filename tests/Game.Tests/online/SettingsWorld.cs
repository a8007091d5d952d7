/*
 * Builds the scene that tests of the settings panel act on: an OnlineWorld, the panel with its
 * labels and ticks, a device that records opened addresses, and three toast slots. The constructor
 * does all the work: it points FileSystem at the scene's stores, loads the texts, creates and
 * wires the objects and then runs one frame. A test acts through Panel, Online and Device, and
 * reads the outcome from the device's list, the log of Online and Toasts.
 */
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Core;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Online;

/// <summary>A device that records the addresses it is asked to open.</summary>
public sealed class RecordingDevice(DeviceKind kind) : IDevicePlatform
{
    public DeviceKind Kind { get; set; } = kind;
    public string OsVersionText => "TestOS 1.0";
    public List<string> Opened { get; } = new();

    /// <summary>
    /// Answers true for each address, so the caller takes the opening as done and no browser is
    /// started.
    /// </summary>
    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return true;
    }
}

/// <summary>The settings panel with its labels and ticks on the online world, with the shipped texts and toasts.</summary>
public sealed class SettingsWorld
{
    public OnlineWorld Online { get; } = new();
    public SettingControl Panel { get; }
    public RecordingDevice Device { get; } = new(DeviceKind.Other);
    private readonly UIToastMessage _toasts;

    public SettingsWorld()
    {
        var scene = Online.Scene;
        FileSystem.Use(scene.Services.Documents, scene.Services.Preferences, new FolderTextResources(TextDevice.ShippedTexts));
        TextParser.SetStringJsonDatas();
        scene.CreateObject("SaveData").AddComponent<SaveData>();
        // The hook writes to the world's log, where a message reads as "message key(parameter)".
        CoreHooks.showDefaultsMessage = (key, parameter) => Online.Log.Add($"message {key}({parameter})");
        OnlineWorld.SaveAccountId("u1");
        var panel = scene.CreateObject(nameof(SettingControl)).AddComponent<SettingControl>();
        // Created inactive, so the panel begins closed.
        panel.BackgroundObject = scene.CreateObject("Back", panel.Transform, active: false);
        panel.platform = Device;
        panel.VersionLabel = Label("Version");
        panel.UserID = Label("UserID");
        panel.PlayTimeLabel = Label("PlayTime");
        panel.dataRestoreBtnLabel = Label("Restore");
        panel.lowQulityLabel = Label("Quality");
        panel.SFXCheckMark = scene.CreateObject("SfxTick", panel.Transform);
        panel.MusicCheckMark = scene.CreateObject("MusicTick", panel.Transform);
        panel.SubmarineModeObject = scene.CreateObject("Cover", null, active: false);
        Panel = panel;
        _toasts = scene.CreateObject("UIToastMessage").AddComponent<UIToastMessage>();
        // The slots start inactive, so Toasts is empty until a toast is raised.
        _toasts.toastObjects = [.. Enumerable.Range(0, 3).Select(i =>
        {
            var slot = scene.CreateObject("Toast" + i, _toasts.Transform, active: false).AddComponent<UIToastMessageObject>();
            slot.message = scene.CreateObject("Message", slot.Transform).AddComponent<GKLabel>();
            slot.message.GameObject.AddComponent<UILabel>();
            return slot;
        })];
        Online.Frames(1);

        // Puts both label components on one object under the panel, and returns the GKLabel that
        // the panel's fields hold.
        GKLabel Label(string name)
        {
            var obj = scene.CreateObject(name, panel.Transform);
            obj.AddComponent<UILabel>();
            return obj.AddComponent<GKLabel>();
        }
    }

    /// <summary>The texts of the toasts showing.</summary>
    public string[] Toasts() => [.. _toasts.toastObjects.Where(t => t.GameObject.ActiveSelf).Select(t => t.message!.text)];
}
