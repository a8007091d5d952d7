using System.Globalization;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>One leaderboard row: rank, shop name, score and crown.</summary>
public class RankingCell : Component
{
    public GKLabel? rankLabel, userNameLabel, scoreLabel;
    public UI2DSprite? crownImage;

    /// <summary>Shows the row; the name is another player's text and shows exactly as typed.</summary>
    public void SetData(RankData row, int totalCount)
    {
        if (rankLabel != null) rankLabel.text = row.rank.ToString(CultureInfo.InvariantCulture);
        if (userNameLabel != null)
        {
            if (userNameLabel.label != null) userNameLabel.label.ReadsColorTags = false;
            userNameLabel.text = row.userName;
        }
        if (scoreLabel != null) scoreLabel.text = row.score.ToString(CultureInfo.InvariantCulture);
        crownImage?.SetSprite(RankingBattleControl.current?.getRankImage(row.rank, totalCount));
    }
}
