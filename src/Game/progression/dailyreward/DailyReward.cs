namespace RizurMart.Progression;

/// <summary>One day of the login calendar: what it gives and how much.</summary>
public sealed record DailyReward(DailyRewardData.rewardSort sort, int amount);
