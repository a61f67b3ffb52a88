using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Core.Framework;

/// <summary>
/// Base of the persistent component managers: one instance that survives every scene change, found in the
/// loaded scenes or created on demand under the persistent root "BootObj". A later copy destroys itself.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    /// <summary>The persistent root that managers created on demand are placed under.</summary>
    public const string BootObjName = "BootObj";

    private static T? _instance;

    static MonoSingleton() => Runtime.OnReset(ResetInstance);

    /// <summary>The instance: the adopted one, else an active one of the loaded scenes, else a new one under "BootObj".</summary>
    public static T GetInstance()
    {
        if (_instance.IsAlive())
        {
            return _instance;
        }

        _instance = SceneManager.FindComponent<T>();
        if (_instance.IsAlive())
        {
            return _instance;
        }

        var node = new Node(typeof(T).Name);

        // Persistent before the component is attached, so its creation handler runs at once even while a scene is being built.
        node.DontDestroyOnLoad();
        _instance = node.AddComponent<T>();
        node.SetParent(FindOrCreateBootObj());
        return _instance;
    }

    /// <summary>True when an instance is adopted; never searches and never creates.</summary>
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

    /// <summary>Adopts the first instance and makes it survive scene changes; a copy on another object destroys that object.</summary>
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

        MarkPersistent(Node);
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

    private static void MarkPersistent(Node node)
    {
        var root = node;
        while (root.Parent != null)
        {
            root = root.Parent;
        }

        root.DontDestroyOnLoad();
    }

    private static Node FindOrCreateBootObj()
    {
        var boot = SceneManager.FindRoot(BootObjName);
        if (boot != null)
        {
            return boot;
        }

        boot = new Node(BootObjName);
        boot.DontDestroyOnLoad();
        return boot;
    }

    private static void ResetInstance() => _instance = null;
}
