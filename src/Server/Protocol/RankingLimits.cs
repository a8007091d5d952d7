namespace RizurMart.Server.Protocol;

/// <summary>
/// What a ranking post can honestly carry. A score counts the heroes one boss defeated in its ranking fight. That
/// fight keeps <see cref="HeroesOnTheField"/> heroes on the field and brings a new one for each that falls, no
/// sooner than <see cref="SecondsToReplaceAHero"/> seconds after its death, so in one ranking day each place on
/// the field sees at most 86,400 / 2 + 1 heroes, however long the fight runs. Each of the
/// <see cref="Bosses"/> bosses fights once a ranking day, and each fight posts at most once.
/// </summary>
internal static class RankingLimits
{
    public const int HeroesOnTheField = 15;

    public const int SecondsToReplaceAHero = 2;

    public const int Bosses = 20;

    /// <summary>15 × (86,400 / 2 + 1) = 648,015 heroes.</summary>
    public const int MaxScore = HeroesOnTheField * ((int)ServerClock.SecondsPerDay / SecondsToReplaceAHero + 1);

    public const int MaxPostsPerDay = Bosses;
}
