namespace Everward.Engine.Widgets;

/// <summary>
/// Where a widget sits, along one axis, in the room that it is given. One of fixed size is centred, not stretched.
/// </summary>
public enum Align { Start, Center, End, Stretch }

public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public enum Axis { Horizontal, Vertical }
