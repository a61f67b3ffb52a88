using Quadrangle.Engine;

namespace Quadrangle.Game.Core.Framework;

/// <summary>Base of the plain-object managers: one instance, built on first use, which then runs its <see cref="Init"/> once.</summary>
public abstract class SingletonBase<T>
    where T : SingletonBase<T>, new()
{
    private static T? _instance;

    static SingletonBase() => Runtime.OnReset(ResetInstance);

    /// <summary>The single instance; the first read builds it and runs its <see cref="Init"/>.</summary>
    public static T instance
    {
        get
        {
            if (_instance == null)
            {
                // Stored before Init so that an Init reading its own instance gets this object, not a second one.
                _instance = new T();
                _instance.Init();
            }

            return _instance;
        }
    }

    /// <summary>The manager's start-up work; runs once, right after the instance is built.</summary>
    protected virtual void Init()
    {
    }

    private static void ResetInstance() => _instance = null;
}
