namespace RizurMart.Engine.Rendering;

/// <summary>What a camera does to its viewport before drawing.</summary>
public enum CameraClear
{
    /// <summary>Fill the viewport with the clear colour.</summary>
    SolidColor,

    /// <summary>Draw over what earlier cameras drew (UI and overlay cameras).</summary>
    Nothing,
}
