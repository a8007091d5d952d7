using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Engine;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// The field's hidden objects, one per event costume, each counting the taps that end on it: a dark tree, a
/// black feather, a grave, a broom, a loud guitar, a toy train, a cow, a fossil, a totem and a treasure chest.
/// </summary>
public static class CostumeEventBuilder
{
    private const int Order = 4;
    private const float Scale = 0.6f;

    /// <summary>Where each event costume's object stands on the field: in the middle column and the far rows, off the bosses' places.</summary>
    public static readonly IReadOnlyDictionary<CostumeGetEvent.EventCostume, Vector3> Sites = new Dictionary<CostumeGetEvent.EventCostume, Vector3>
    {
        [CostumeGetEvent.EventCostume.darkTree] = new(-0.2f, 10.8f, 0f),
        [CostumeGetEvent.EventCostume.fallen] = new(3.6f, 10.6f, 0f),
        [CostumeGetEvent.EventCostume.necro] = new(-3.6f, -9.6f, 0f),
        [CostumeGetEvent.EventCostume.maid] = new(0.1f, -1.9f, 0f),
        [CostumeGetEvent.EventCostume.mohican] = new(0.2f, 3.3f, 0f),
        [CostumeGetEvent.EventCostume.train] = new(0.0f, -4.4f, 0f),
        [CostumeGetEvent.EventCostume.cow] = new(0.0f, 5.8f, 0f),
        [CostumeGetEvent.EventCostume.dino] = new(-3.6f, 10.6f, 0f),
        [CostumeGetEvent.EventCostume.native] = new(3.6f, -9.6f, 0f),
        [CostumeGetEvent.EventCostume.priate] = new(0.0f, -7.2f, 0f),
    };

    /// <summary>Builds the objects in <paramref name="scene"/> before it begins.</summary>
    public static CostumeGetTouchEvent[] Build(Scene scene)
    {
        var sprites = scene.Services.Sprites;
        var root = scene.CreateObject("CostumeEvents");
        return [.. Sites.Select(site =>
        {
            string name = site.Key.ToString();
            var obj = WorldObj(scene, name, root.Transform, site.Value with { Z = site.Value.Y });
            var picture = scene.CreateObject("Picture", obj.Transform);
            picture.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
            var renderer = picture.AddComponent<SpriteRenderer>();
            renderer.Order = Order;
            renderer.Sprite = sprites.Get(AssetCatalog.CostumeEvents.Sheet, AssetCatalog.Costumes.EventObject(name));
            var box = obj.AddComponent<BoxCollider2D>();
            var size = (renderer.Sprite?.WorldSize ?? new Vector2(1f, 1f)) * Scale;
            box.Size = size;
            box.Offset = new Vector2(0f, size.Y / 2f);
            var touch = obj.AddComponent<CostumeGetTouchEvent>();
            touch.eventCostume = site.Key;
            return touch;
        })];
    }
}
