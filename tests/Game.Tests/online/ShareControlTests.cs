/*
 * Checks the square screenshot share from the call to the clean-up, and which share buttons each
 * device shows. The renderer and the share are replaced by recorders, and both note the output of
 * State at the moment they are called. Comparing those notes with State afterwards shows what was
 * visible during the shot, when the picture was stored and what was put back. The constructor
 * wires the control that State reads, so it has to run before either recorder is used.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>The square screenshot: what is filmed, what is hidden, when the share runs and what is left behind.</summary>
public sealed class ShareControlTests : StaticStateTest
{
    /// <summary>
    /// Takes a function rather than a value, because the state has to be read when the render
    /// happens and not when the recorder is made.
    /// </summary>
    private sealed class RecordingRenderer(Func<string> state) : ICaptureRenderer
    {
        public readonly List<string> Renders = new();

        /// <summary>
        /// Notes the cameras in the order given, the side and the state, then returns three bytes
        /// that only have to be storable, not a real picture.
        /// </summary>
        public byte[]? RenderToPng(IReadOnlyList<Camera> cameras, int side)
        {
            Renders.Add($"{string.Join(",", cameras.Select(c => c.GameObject.Name))} {side} {state()}");
            return [1, 2, 3];
        }
    }

    private sealed class RecordingShare(Func<string> state) : IShare
    {
        public readonly List<string> Shares = new();

        /// <summary>
        /// Notes whether the path equals the screenshot path instead of the path itself, so the
        /// expected text does not depend on the machine.
        /// </summary>
        public void Share(string text, string link, string imagePath) => Shares.Add($"{text}|{link}|{imagePath == FileSystem.ScreenShopPath()} {state()}");
    }

    private readonly Scene _scene = new();
    private readonly ShareControl _share;
    private readonly GameObject _hud, _closedPanel;

    public ShareControlTests()
    {
        FileSystem.Use(_scene.Services.Documents, _scene.Services.Preferences, _scene.Services.TextResources);
        var world = _scene.CreateObject("World Camera").AddComponent<Camera>();
        // Position 3,2 and size 6 are the numbers the shot cameras are measured against: the shot
        // should stand at 3,2 with size 3, half of 6.
        world.Transform.LocalPosition = new Vector3(3f, 2f, -10f);
        world.OrthographicSize = 6f;
        _share = _scene.CreateObject(nameof(ShareControl)).AddComponent<ShareControl>();
        _share.BaseCamera = world;
        _share.BackBaseCamera = world;
        _share.mainShotCamera = Inactive("Main Shot").AddComponent<Camera>();
        _share.mainShotCamera.Viewport = new Rect(0f, 0f, 1f, 1f);
        _share.backShotCamera = Inactive("Back Shot").AddComponent<Camera>();
        _share.UICam = _scene.CreateObject("UI Camera").AddComponent<Camera>();
        _share.LogoObject = Inactive("Logo");
        _hud = _scene.CreateObject("HUD");
        _closedPanel = Inactive("Closed Panel");
        // One open and one closed object, so the test can tell restoring the earlier state from
        // switching everything on.
        _share.UIObject.AddRange([_hud, _closedPanel]);
        _share.share = new RecordingShare(State);
        _scene.Step(0.02);
    }

    private GameObject Inactive(string name) => _scene.CreateObject(name, null, active: false);

    /// <summary>
    /// Puts everything the test compares into one line, so a single string comparison covers the
    /// logo, both UI objects, both shot cameras and the stored file.
    /// </summary>
    private string State()
    {
        var shot = _share.mainShotCamera!;
        return string.Join(" ", $"logo {_share.LogoObject!.ActiveSelf}", $"hud {_hud.ActiveSelf}", $"panel {_closedPanel.ActiveSelf}",
            $"shot {shot.GameObject.ActiveSelf} {shot.OrthographicSize} {shot.Transform.Position.X},{shot.Transform.Position.Y}",
            $"back {_share.backShotCamera!.OrthographicSize}", $"saved {_scene.Services.Documents.Exists(FileSystem.screenShotFileName)}");
    }

    [Fact]
    public void TheShotFilmsTwiceAsCloseWithTheLogoAndWithoutTheUiAndSharesBeforeTheUiReturns()
    {
        var renderer = new RecordingRenderer(State);
        _scene.Services.CaptureRenderer = renderer;

        _share.Share();
        // Read before the next step, to show that the flag is set by the call itself.
        bool capturing = _share.nowCapturing;
        // The step and the end of rendering together carry the capture through to the share and
        // the clean-up.
        _scene.Step(0.02);
        _scene.AfterRender();

        const string during = "logo True hud False panel False shot True 3 3,2 back 3";
        Assert.True(capturing);
        // "saved False" here and "saved True" in the share below fix the order: render, store,
        // share.
        Assert.Equal([$"Back Shot,Main Shot,UI Camera {LogicalScreen.Width} {during} saved False"], renderer.Renders);
        Assert.Equal([$"{ShareControl.shareText}||True {during} saved True"], ((RecordingShare)_share.share!).Shares);
        // The HUD returns but the panel that was closed before stays closed. The shot cameras keep
        // size 3, and the stored picture remains.
        Assert.Equal("logo False hud True panel False shot False 3 3,2 back 3 saved True", State());
        Assert.False(_share.nowCapturing);
    }

    /// <summary>
    /// DeviceKind.Other behaves as Android does. The share button starts active and the network
    /// buttons inactive, so the iPhone row is the one that needs all three switched.
    /// </summary>
    [Theory]
    [InlineData(DeviceKind.Android, true, false)]
    [InlineData(DeviceKind.iPhone, false, true)]
    [InlineData(DeviceKind.Other, true, false)]
    public void OnlyAndroidShowsTheShareButtonAndOnlyTheIPhoneTheNetworkButtons(DeviceKind device, bool share, bool networks)
    {
        var scene = new Scene();
        var control = scene.CreateObject(nameof(ShareControl)).AddComponent<ShareControl>();
        control.device = device;
        control.ShareBtn = scene.CreateObject("ShareBtn");
        control.facebookShareBtn = scene.CreateObject("FacebookShareBtn", null, active: false);
        control.twitterShareBtn = scene.CreateObject("TwitterShareBtn", null, active: false);

        scene.Step(0.02);

        Assert.Equal((share, networks, networks), (control.ShareBtn.ActiveSelf, control.facebookShareBtn.ActiveSelf, control.twitterShareBtn.ActiveSelf));
    }
}
