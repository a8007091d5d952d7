using System.Globalization;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>A hero waiting in the older counter line, showing its purchase grade.</summary>
public class HeroControl : HeroAnimation
{
    /// <summary>Shows the purchase grade.</summary>
    public TextObject? purchaseGradeLabel;

    private int _purchaseGrade;

    /// <summary>Stops the hero where a walk ends.</summary>
    public Action? StopOnArrival { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        StopOnArrival = Stop;
    }

    /// <summary>The purchase grade; writing it shows the number.</summary>
    public int PurchaseGrade
    {
        get => _purchaseGrade;
        set
        {
            _purchaseGrade = value;
            if (purchaseGradeLabel != null) purchaseGradeLabel.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Faces the counter and stands.</summary>
    public void LookAtCounter()
    {
        currentDirection = Direction.behind_left;
        Stop();
    }

    /// <summary>Faces the exit and stands.</summary>
    public void LookAtExit()
    {
        currentDirection = Direction.behind_right;
        Stop();
    }

    /// <summary>Does nothing: the queue's heroes keep the template's looks.</summary>
    public void GetHeroSprite() { }

    /// <summary>Leaves the line's drawing.</summary>
    public void Deactive() => GameObject.SetActive(false);
}
