using System.Collections;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.GameDesktop;

/// <summary>
/// Tells the player once, in the message box as soon as the game is ready to play, that the local server's records
/// were damaged and fresh ones were made, and that the save is as it was.
/// </summary>
internal sealed class RenewedRecordsNotice : Component
{
    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(ShowWhenReady());
    }

    private static IEnumerator ShowWhenReady()
    {
        while (!MainController.allProcessPrepared) yield return null;
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.serverRecordsRenewed), TextUnit.OK, null);
    }
}
