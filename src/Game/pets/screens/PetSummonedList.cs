using RizurMart.Core;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>The list of what a summon or a skin draw gave, stacked above the tab, one cell per draw.</summary>
public class PetSummonedList : UIPanelBack
{
    public PetSummonedCell?[] summonedCells = [];
    public GKLabel? titleLabel;
    /// <summary>The list is shown; a new fill waits until it is closed.</summary>
    public bool nowShow;

    private Action? _hide;

    protected override void OnCreate()
    {
        base.OnCreate();
        _hide = Hide;
    }

    /// <summary>Lists the summon's pets; ignored while the list is shown.</summary>
    public void SetCell(List<PetSavedData> summonedpetDatas)
    {
        if (!Open(TextUnit.defaults.summonedPet)) return;
        for (int i = 0; i < summonedCells.Length; i++)
        {
            if (summonedCells[i] is not { } cell) continue;
            bool used = i < summonedpetDatas.Count;
            cell.GameObject.SetActive(used);
            if (used) cell.SetData(summonedpetDatas[i]);
        }
    }

    /// <summary>Lists the skin draw's results; ignored while the list is shown.</summary>
    public void SetSkinCell(List<SkinGachaObject> gachaObjects)
    {
        if (!Open(TextUnit.defaults.gachaSkinResult)) return;
        for (int i = 0; i < summonedCells.Length; i++)
        {
            if (summonedCells[i] is not { } cell) continue;
            bool used = i < gachaObjects.Count;
            cell.GameObject.SetActive(used);
            if (used) cell.SetData(gachaObjects[i]);
        }
    }

    private bool Open(TextUnit.defaults title)
    {
        if (nowShow) return false;
        nowShow = true;
        titleLabel?.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, title);
        ShowUIDrillDown(_hide);
        return true;
    }

    /// <summary>The back action: the list takes fills again.</summary>
    public void Hide() => nowShow = false;
}
