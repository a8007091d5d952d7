using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Mart;

/// <summary>
/// A room-building aid: lays out the floor and wall tiles of a mart level's room as children of its object.
/// The running game takes its room from the scene and never calls it.
/// </summary>
public class MartInsideMapControl : Component
{
    public Sprite? martFloor, martWall, martWall_right;
    /// <summary>Half the width and half the height of a floor tile.</summary>
    public float sizeX = 0.72f, sizeY = 0.36f;
    /// <summary>Where the first left and right wall pieces stand.</summary>
    public float leftWallPivotX = -0.375f, leftWallPivotY = 0.53f, rightWallPivotX = 0.365f, rightWallPivotY = 0.53f;
    public Vector3 startPosition;
    /// <summary>The last column and the last row of the floor.</summary>
    public int _x, _y;
    /// <summary>The tiles of the last layout.</summary>
    public List<GameObject> _insideMapObjectList = new();
    public GameObject? IamContextMenu;

    /// <summary>Sets the floor size of <paramref name="level"/> (1-8; other levels keep the last size) and lays it out.</summary>
    public void SetMapByLevel(int level)
    {
        switch (level)
        {
            case 1: (_x, _y) = (0, 0); break;
            case 2: case 3: (_x, _y) = (0, 1); break;
            case 4: case 5: (_x, _y) = (1, 1); break;
            case 6: (_x, _y) = (1, 2); break;
            case 7: (_x, _y) = (2, 2); break;
            case 8: (_x, _y) = (2, 3); break;
        }
        SetMap();
    }

    /// <summary>
    /// Replaces the last layout: a floor tile per column and row, a left wall piece over each column of the first
    /// row and a right wall piece beside each row of the first column.
    /// </summary>
    public void SetMap()
    {
        foreach (GameObject tile in _insideMapObjectList) tile.Destroy();
        _insideMapObjectList.Clear();
        for (int j = 0; j <= _y; j++)
            for (int i = 0; i <= _x; i++)
            {
                Add($"floor {i}_{j}", martFloor, i + j + 100, new Vector3(j * sizeX - i * sizeX, -(i * sizeY) - j * sizeY, 0f));
                if (j == 0) Add($"leftWall {i}", martWall, i + j, new Vector3(leftWallPivotX - i * sizeX, leftWallPivotY - i * sizeY, 0f));
                if (i == 0) Add($"rightWall {j}", martWall_right, i + j, new Vector3(rightWallPivotX + j * sizeX, rightWallPivotY - j * sizeY, 0f));
            }
    }

    private void Add(string name, Sprite? picture, int order, Vector3 offset)
    {
        GameObject tile = Scene.CreateObject(name, Transform);
        tile.Transform.LocalPosition = startPosition + offset;
        var renderer = tile.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.Order = order;
        _insideMapObjectList.Add(tile);
    }
}
