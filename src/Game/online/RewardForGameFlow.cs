using RizurMart.Engine;

namespace RizurMart.Online;

/// <summary>The reward mails the game itself posts as the player goes on: the first week and quest milestones.</summary>
public partial class RewardForGameFlow : Component
{
    /// <summary>The one game-flow mail poster of the scene.</summary>
    public static RewardForGameFlow? current;

    static RewardForGameFlow() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>A new main quest has been set up; posts its milestone mail when one is due. No mails yet.</summary>
    public virtual void checkAndSendQuestReward(int questnum) { }
}
