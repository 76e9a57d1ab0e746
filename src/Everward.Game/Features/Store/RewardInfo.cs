using Everward.Game.Core.UI;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Store;

/// <summary>What a reward that cannot be claimed yet is, for a player who taps it.</summary>
public static class RewardInfo
{
    public static void Show(DBData.GoodsItem line) => UIManager.Instance.ShowToolTip(Ui.Tr(line.code), Ui.Desc(line.code));
}
