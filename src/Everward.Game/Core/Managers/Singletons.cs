using Everward.Engine;
using Everward.Engine.Scene;

namespace Everward.Game.Core.Managers;

/// <summary>The base of the managers: one for each running game, made on first use and kept across scenes.</summary>
public abstract class Singletons<T> : Node where T : Singletons<T>, new()
{
    public static T Instance
    {
        get
        {
            var runtime = GameRuntime.Current;

            // Registered before it is activated, so that its creation hook can already reach it.
            return runtime.Find<T>() ?? runtime.Root.Add(runtime.Add(new T()));
        }
    }
}
