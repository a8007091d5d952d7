namespace RizurMart.Progression;

/// <summary>The trade vessel's timer; its schedule is not here yet, so restoring its state does nothing.</summary>
public static class VesselTimer
{
    /// <summary>Restores the trade vessel's state at the end of the opening.</summary>
    public static void checkStatus() { }
}
