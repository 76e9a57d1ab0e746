/*
 * Shows the boxes in stock as a grid of numbered slots, five to a row. Showing the tab hands the
 * list slot numbers rather than boxes, and each cell looks up its own box when it syncs or is
 * tapped. A tap opens or closes that box's info and then announces it on the event bus.
 */
using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Equipment.Boxes;

/// <summary>The bag of item boxes. Its slots are fixed, and the boxes in stock fill them from the first.</summary>
sealed class BoxesTab : Column
{
    const int LeastSlots = 100;

    readonly RecyclingList<int> grid =
        Ui.List(() => new GachaItemItem(), (GachaItemItem cell, int slot) => cell.Slot = slot, columns: 5);

    public BoxesTab() => Add(grid);

    /// <summary>
    /// With 30 boxes in stock there are 100 slots, 70 of them empty; with 130 boxes there are 130.
    /// </summary>
    protected override void OnShow() => grid.SetItems(Enumerable.Range(0, Math.Max(LeastSlots, BoxRules.Held.Count())));

    sealed class GachaItemItem : ItemCell
    {
        public GachaItemItem() : base(132, stretches: true) => this.Does(ItemSelect).Unless(() => Stock is null)
            .Guided(() => Slot == 0 && Stock is { Selected: false } && DataManager.Instance.TutorialCode == BoxRules.Kind);

        public int Slot { get; set; }

        /// <summary>
        /// Looked up anew on each read, so once a box runs out, those behind it move up a slot.
        /// </summary>
        GameData.GachaItem? Stock => BoxRules.Held.ElementAtOrDefault(Slot);

        protected override void OnSync()
        {
            if (Stock is { } box)
            {
                // The stock reads in plain digits, without grouping.
                Set(BoxRules.Kind, box.Code).Count = box.Count.ToString(CultureInfo.InvariantCulture);
                IsSelected = box.Selected;
            }
            else
            {
                Show(null);
            }

            base.OnSync();
        }

        /// <summary>
        /// Stock can't be null here, because the constructor's Unless guard stops taps on empty
        /// slots.
        /// </summary>
        void ItemSelect()
        {
            var (box, control) = (Stock!, UIControlManager.Instance);
            // The table's type wins; the record's own type serves when the code has no row.
            var type = TableManager.Instance.ItemInfoData.GetByCode(box.Code)?.itemType ?? box.Type;
            if (box.Selected) control.CloseEquipInfo();
            else control.ShowGachaItemInfo(type, box.Code);
            EventBus.Publish(NotifyInfo.Equip, BoxRules.Kind);
        }
    }
}
