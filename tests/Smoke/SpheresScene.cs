/*
 * Lays out one grid cell per infernoSphereSort name, with its flight and explosion frames looping
 * side by side above the name. Build creates the camera, UI root and cells once, and Playing sets
 * up each animated picture, which then runs without a driver component.
 */
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Scenes;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Smoke;

/// <summary>
/// Ra Rizur's 21 inferno-sphere kinds, which no screen of the game shows yet: each kind in a cell of a 3 × 7
/// grid, its flight frames playing on top and its explosion frames playing under it.
/// </summary>
public static class SpheresScene
{
    /// <summary>Camera clear colour.</summary>
    public const string Background = "7fb85a";

    private const int Columns = 3;
    private const float CellWidth = 220f, CellHeight = 170f;

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().ClearColor = Color.FromHex(Background);
        var root = UIRoot.Create(scene).Transform;
        var grid = PanelObj(scene, "Spheres", root, 0);

        // The names serve as cell name, label and key for the frame prefixes, so renaming an enum
        // member also changes which frames are requested.
        var kinds = Enum.GetNames<infernoSphereSort>();
        for (int i = 0; i < kinds.Length; i++)
        {
            // Integer division gives the row and the remainder the column, centred on x = 0: index
            // 5 is column 2, row 1, so x = 220 and y = 350.
            float x = (i % Columns - 1) * CellWidth, y = 520f - i / Columns * CellHeight;
            var cell = Obj(scene, kinds[i], grid.Transform, x, y);
            // Depths stack the cell: back 0, pictures 1, name 2.
            Sprite(Obj(scene, "Back", cell.Transform), AssetCatalog.UI.CounterSlot, CellWidth - 12f, CellHeight - 12f, 0);
            Playing(scene, cell.Transform, "Flight", -50f, 10f, 72f, AssetCatalog.Spheres.Flight(kinds[i]), 8f);
            Playing(scene, cell.Transform, "Explosion", 50f, 10f, 110f, AssetCatalog.Spheres.Explosion(kinds[i]), 6f);
            var name = Obj(scene, "Name", cell.Transform, 0f, -60f).AddComponent<UILabel>();
            name.FontSize = 20f;
            name.Color = TextLight;
            name.Depth = 2;
            name.Text = kinds[i];
        }
    }

    private static void Playing(Scene scene, Transform parent, string name, float x, float y, float size, string prefix, float fps)
    {
        var obj = Obj(scene, name, parent, x, y);
        // The picture starts on the frame numbered 00 of the same prefix the animation gets.
        Picture(obj, AssetCatalog.Spheres.Sheet, prefix + "00", size, size, 1);
        var play = obj.AddComponent<UISpriteAnimation>();
        play.NamePrefix = prefix;
        play.FramesPerSecond = fps;
    }
}
