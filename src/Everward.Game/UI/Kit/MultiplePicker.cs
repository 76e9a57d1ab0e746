using Everward.Engine.Widgets;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.UI.Kit;

/// <summary>Chooses how many at a time: ×1, ×10 and so on. Its buttons are named "x1", "x10".</summary>
public sealed class MultiplePicker : Row
{
    public MultiplePicker(IEnumerable<int> multiples, Func<int> read, Action<int> write)
    {
        Gap = 6;
        AddRange(multiples.Select(multiple => Ui.Plain(Ui.Raw($"×{multiple}"), () => write(multiple)).Small()
            .Named($"x{multiple}").With(button => button.MinWidth = 72)
            .Live(button => button.Look = read() == multiple ? ButtonSkin.Secondary : ButtonSkin.Plain)));
    }
}
