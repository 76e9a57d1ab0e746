// Screens use both the widgets and the tables; where both are in view, a bare Row is the widget.
global using Row = Everward.Engine.Widgets.Row;
