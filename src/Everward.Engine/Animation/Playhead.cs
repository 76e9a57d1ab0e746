namespace Everward.Engine.Animation;

/// <summary>A moment in a clip; without a clip, the figure as it was drawn.</summary>
readonly record struct Playhead(Clip? Clip, float Time, bool Loop);
