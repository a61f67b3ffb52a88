using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Core.Framework;

/// <summary>
/// Base of the component managers that belong to the loaded campus scene: the instance is the scene's own
/// component, found on demand and never created, and it ends with its scene. A second copy destroys itself.
/// </summary>
public abstract class MonoSingletonAuto<T> : Component
    where T : MonoSingletonAuto<T>
{
    private static T? _instance;

    static MonoSingletonAuto() => Runtime.OnReset(ResetInstance);

    /// <summary>The adopted instance, else an active one of the loaded scenes; null when the scenes hold none.</summary>
    public static T? GetInstance()
    {
        if (!_instance.IsAlive())
        {
            _instance = SceneManager.FindComponent<T>();
        }

        return _instance.IsAlive() ? _instance : null;
    }

    /// <summary>True when an instance is adopted; never searches.</summary>
    public static bool HasInstance() => _instance.IsAlive();

    /// <summary>Destroys the instance's object, if any, and forgets the instance.</summary>
    public static void DestroyInstance()
    {
        if (_instance.IsAlive())
        {
            Node.Destroy(_instance.Node);
        }

        _instance = null;
    }

    public static void ClearDestroy() => DestroyInstance();

    /// <summary>Forgets the instance and destroys this component's object.</summary>
    public virtual void DestroySelf()
    {
        _instance = null;
        Node.Destroy(Node);
    }

    /// <summary>Adopts the first instance of the scene; a copy on another object destroys that object.</summary>
    protected override void Awake()
    {
        if (_instance.IsAlive() && _instance.Node != Node)
        {
            Node.Destroy(Node);
            return;
        }

        if (!_instance.IsAlive())
        {
            _instance = (T)this;
        }

        Init();
    }

    protected override void OnDestroy()
    {
        // The component already counts as destroyed here, so the reference is compared without the engine's null test.
        if (_instance != null && _instance.Node == Node)
        {
            _instance = null;
        }
    }

    /// <summary>The manager's start-up work; runs once for the adopted instance, never for a discarded copy.</summary>
    protected virtual void Init()
    {
    }

    private static void ResetInstance() => _instance = null;
}
