using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>One entry of the conversation log: a face, a name and a text, on the right for the avatar and on the left for everyone else.</summary>
public class TalkScrollObject : Component
{
    /// <summary>Room around the text inside its box, and the least height of a box (the face's).</summary>
    public float innerPadding = 24f;
    public float innerMinHeight = 120f;

    /// <summary>The outer widget; its height is set to the used side's inner box.</summary>
    public UIWidget? container;
    public GameObject? LeftObject;
    public UISprite? FaceImage;
    public GKLabel? NameLabel;
    public GKLabel? ContextLabel;
    public UIWidget? inner_container;
    public GameObject? RightObject;
    public UISprite? FaceImage_r;
    public GKLabel? NameLabel_r;
    public GKLabel? ContextLabel_r;
    public UIWidget? inner_container_r;
    public bool isLeft = true;

    /// <summary>The inner box of the side in use.</summary>
    public UIWidget? usedInner => isLeft ? inner_container : inner_container_r;

    /// <summary>Shows a line on its side.</summary>
    public void Set(bool left, string? face, string name, string text)
    {
        isLeft = left;
        LeftObject?.SetActive(left);
        RightObject?.SetActive(!left);
        var faceImage = left ? FaceImage : FaceImage_r;
        if (faceImage != null)
        {
            faceImage.SpriteName = face ?? "";
            faceImage.Enabled = face != null;
        }
        var nameLabel = left ? NameLabel : NameLabel_r;
        if (nameLabel != null) nameLabel.text = name;
        var contextLabel = left ? ContextLabel : ContextLabel_r;
        if (contextLabel != null) contextLabel.text = text;
    }

    /// <summary>Fits the used inner box around its text, once the text is laid out.</summary>
    public void FitInner()
    {
        var inner = usedInner;
        var label = (isLeft ? ContextLabel : ContextLabel_r)?.label;
        if (inner == null || label == null) return;
        inner.Height = MathF.Max(innerMinHeight, label.Height + label.Transform.LocalPosition.Y * -1f + innerPadding);
    }

    /// <summary>Empties the left text and hides the entry.</summary>
    public void Clear()
    {
        if (ContextLabel != null) ContextLabel.text = "";
        GameObject.SetActive(false);
    }
}
