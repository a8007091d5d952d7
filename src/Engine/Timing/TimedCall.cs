namespace RizurMart.Engine.Timing;

/// <summary>One pending call of <see cref="TimedCallScheduler"/>; entries are recycled so scheduling does not allocate.</summary>
internal sealed class TimedCall
{
    public Component Owner = null!;
    public string Name = "";
    public Action Method = null!;
    public double Due;
    public double Rate;
    public long Sequence;
    public bool Dead;
}
