/*
 * Fills the ranking result panel and credits the hero souls in the same call. OnCreate claims the
 * shared current reference; SetResult then opens the panel, derives the souls from the score
 * alone, writes the labels and crown, and adds the souls to the currency last.
 */
using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>The result of a ranking fight: score, rank and crown, and the hero souls it pays.</summary>
public class RankingBattleResult : UIPanelBack
{
    public static RankingBattleResult? current;

    static RankingBattleResult() => StaticResets.Register(static () => current = null);

    public GKLabel? scoreLabel, herosoulLabel, rankLabel;
    public UI2DSprite? crownImage;
    public Sprite? heroSoulImage;

    private readonly GKStringBuilder _sb = new();
    /// <summary>
    /// The three captions are looked up on the first SetResult and kept for this instance, so later
    /// changes to the source text don't reach them.
    /// </summary>
    private string? _scoreStr, _herosoulStr, _rankStr;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Shows the panel and pays the hero souls of <paramref name="score"/>; a rank of 0 or less is no entry.</summary>
    public void SetResult(int score, int rank, Sprite? crown)
    {
        ShowUI(null);
        int souls = FormulaData.rankRewardHerosoul(score);
        _scoreStr ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.rankBattleScore);
        _herosoulStr ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.herosoul);
        _rankStr ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.currentRank);
        if (scoreLabel != null) scoreLabel.text = _sb.apend(_scoreStr, " ", score.ToString(CultureInfo.InvariantCulture));
        if (herosoulLabel != null) herosoulLabel.text = _sb.apend(_herosoulStr, " : ", souls.ToString(CultureInfo.InvariantCulture));
        // With rank 0 this is false: the crown is cleared and hidden and the label ends in the
        // noRegistry text, yet the souls are still paid.
        bool ranked = rank > 0;
        crownImage?.SetSprite(ranked ? crown : null);
        if (crownImage != null) crownImage.GameObject.SetActive(ranked);
        if (rankLabel != null)
            rankLabel.text = _sb.apend(_rankStr, " ",
                ranked ? rank.ToString(CultureInfo.InvariantCulture) : TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.noRegistry));
        DungeonRewardEffect.current?.show(heroSoulImage, souls);
        // Runs even when no reward effect exists, and adds on every call, so call SetResult once
        // per fight.
        CurrencyData.addHeroSoul(souls);
    }
}
