using System.Collections;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>
/// The decoration editor of the mart interior. Once the start-up barrier opens it builds the decoration
/// catalogue, loads the saved layout and has the item catalogue price the goods again, so the decoration and
/// clerk bonuses, which are prepared after the item catalogue, count from the start.
/// </summary>
public partial class DecoUIControl : Component
{
    /// <summary>The one editor of the scene.</summary>
    public static DecoUIControl? current;

    static DecoUIControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(waitDataPrepared());
    }

    private static IEnumerator waitDataPrepared()
    {
        while (!MainController.allProcessPrepared) yield return null;
        // In this order: the layout's percents come from the catalogue, and the prices count the layout's bonus.
        DecoDataControl.current?.MakeDecoData();
        DecoSettingData.makeSettedDecoInfos();
        ItemStaticData.current?.makeItemPriceData();
    }
}
