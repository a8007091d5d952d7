using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Bosses;
using RizurMart.Game.Tests.Core;
using RizurMart.Pets;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Pets;

/// <summary>
/// The boss roster over a save of the given boss levels, the shipped texts, and the pet tables of
/// <see cref="PetFixture"/> with the given rows and families; plus the pet screens' components, bare.
/// </summary>
internal sealed class PetScreenWorld
{
    public readonly Scene Scene = new();
    public readonly BossTotalControl Bosses;

    public PetScreenWorld(IReadOnlyDictionary<Pet, JsonObject>? rows, JsonArray? families, params (Boss boss, int lv)[] levels)
    {
        var services = Scene.Services;
        FileSystem.Use(services.Documents, services.Preferences, new FolderTextResources(TextDevice.ShippedTexts));
        services.Preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        SaveData.data = new JsonObject();
        foreach (var (boss, lv) in levels) BossWorld.SavedLevel(boss, lv);
        PetFixture.UseTables(PetFixture.Basic(rows), families);
        TextParser.SetStringJsonDatas();
        PetData.preparePetData();
        Bosses = RizurMart.Scenes.BossSceneBuilder.Build(Scene);
        Scene.Step(0.05);
        Bosses.PrepareBossData();
    }

    public BossData this[Boss boss] => Bosses.bossdatas[(int)boss];

    /// <summary>A component on a new object, created at once.</summary>
    public T Make<T>(string name) where T : Component, new()
    {
        var component = Scene.CreateObject(name).AddComponent<T>();
        Scene.Step(0.01);
        return component;
    }

    /// <summary>A label with its toolkit widget.</summary>
    public GKLabel Label(string name)
    {
        var obj = Scene.CreateObject(name);
        obj.AddComponent<UILabel>();
        return obj.AddComponent<GKLabel>();
    }

    /// <summary>The pet-slot screen with its stat label and three slot buttons.</summary>
    public PetEquipControl SlotScreen()
    {
        var screen = Scene.CreateObject(nameof(PetEquipControl)).AddComponent<PetEquipControl>();
        screen.statusLabel = Label("Stats");
        screen.petBtns = [.. Enumerable.Range(0, 3).Select(i => Scene.CreateObject("Slot" + i).AddComponent<PetUIPetSetBtn>())];
        Scene.Step(0.01);
        return screen;
    }

    /// <summary>A boss cell with its three slot buttons.</summary>
    public static GameObject BossCell(Scene scene, Transform? parent)
    {
        var obj = scene.CreateObject(nameof(PetUIBossSelectCell), parent);
        var cell = obj.AddComponent<PetUIBossSelectCell>();
        cell.petSetBtns = [.. Enumerable.Range(0, 3).Select(i => scene.CreateObject("Slot" + i, obj.Transform).AddComponent<PetUIPetSetBtn>())];
        return obj;
    }

    /// <summary>Pet pictures whose frames are named after their pet, stage and frame.</summary>
    public PetTotalControl Pictures()
    {
        var pictures = Make<PetTotalControl>(nameof(PetTotalControl));
        PetTotalControl.PetImage[] Stage(int stage) =>
        [
            .. Enum.GetValues<Pet>().Select(pet => new PetTotalControl.PetImage
            {
                petSprites = [Frame(pet, stage, 0), Frame(pet, stage, 1)],
            }),
        ];
        (pictures.petEvolveLv0Images, pictures.petEvolveLv1Images, pictures.petEvolveLv2Images, pictures.petEvolveLv3Images,
            pictures.petEvolveLv4Images) = (Stage(0), Stage(1), Stage(2), Stage(3), Stage(4));
        return pictures;
    }

    private static Sprite Frame(Pet pet, int stage, int frame) =>
        new("pets", $"{pet}_{stage}_{frame}", new PixelRect(0, 0, 1, 1), new System.Numerics.Vector2(0.5f, 0.5f));
}
