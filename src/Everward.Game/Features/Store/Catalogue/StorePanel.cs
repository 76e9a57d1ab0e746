using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Store.Catalogue;

/// <summary>Shows a catalogue in sub-tabs. It only shows: a <see cref="StoreBuyDialog"/> on the same screen sells.</summary>
public class StorePanel : Column
{
    readonly StoreCatalogue catalogue;
    readonly RecyclingList<StoreProduct> list;
    readonly StoreShelf[] shelves;
    readonly TabBar tabs;
    readonly Label timer = Ui.Text();

    public StorePanel(StoreCatalogue catalogue, RecyclingList<StoreProduct> list, params StoreShelf[] shelves)
    {
        (this.catalogue, this.list, this.shelves, Gap, Grow) = (Add(catalogue), list, shelves, Theme.Gap, 1);
        tabs = Ui.Tabs(_ =>
        {
            SetData(keepPosition: false);
            OnShelfChanged();
        }, shelves.Select(shelf => (Phrase)$"store_tab_{shelf.Category}"));
        Toolbar = Ui.Row(tabs.Grows().When(() => shelves.Length > 1));
        Timer = Ui.Row(Ui.Icon("icon-clock", 36), timer).Padded((Theme.WideGap, Theme.SmallGap)).Skinned(BoxSkin.Glass)
            .When(() => timer.Text.Length > 0);
        AddRange(Toolbar, list.WhenEmpty("store_empty"));
        this.OnWhileShown(NotifyInfo.Store, () => SetData());
    }

    /// <summary>The row of the sub-tabs, which has room for more buttons.</summary>
    protected Row Toolbar { get; }

    /// <summary>The time until the shown sub-tab is restocked, for a subclass to place.</summary>
    protected Row Timer { get; }

    /// <summary>The category of the sub-tab on show.</summary>
    protected string ShelfCategory => shelves[tabs.Selected].Category;

    protected override void OnShow() => SetData();

    /// <summary>Runs after the player has switched to another sub-tab.</summary>
    protected virtual void OnShelfChanged()
    {
    }

    void SetData(bool keepPosition = true)
    {
        var (shelf, data) = (shelves[tabs.Selected], DataManager.Instance);
        list.SetItems(catalogue.Products(shelf.Category), keepPosition);
        timer.Text = shelf.Restock?.Invoke(data) is { Length: > 0 } restock && data.shop_time.Length > 0
            ? TimeOffers.SetTime(data.shop_time, restock)
            : "";
    }
}
