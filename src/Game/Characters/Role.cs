using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters;

/// <summary>
/// The component at the root of every character that walks the campus: owns its path follower, animator, animation
/// state machine, current role event and props, and runs the character's logic tick, every frame on screen and
/// about five times a second off screen.
/// </summary>
public class Role : Component, ICampusRole
{
    /// <summary>The prop name that hides every prop.</summary>
    public const string HideAllProps = "Dj_000";

    /// <summary>Seconds between logic ticks off screen.</summary>
    public const float OffScreenInterval = 0.2f;

    /// <summary>The viewport margin beyond each edge within which a character still counts as on screen.</summary>
    public const float ViewMargin = 0.1f;

    /// <summary>Walk clips play at the walker's top speed over this.</summary>
    public const float WalkClipSpeedDivisor = 5f;

    /// <summary>Seconds of the cross-fade between clips.</summary>
    public const float FadeSeconds = 0.18f;

    public const string SpeedParameter = "currentSpeed";

    /// <summary>Paths below the model of the bones that carry props: left hand, right hand, spine, head.</summary>
    public static readonly string[] BonePaths =
    [
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Neck/Bip001 L Clavicle/Bip001 L UpperArm/Bip001 L Forearm/Bip001 L Hand",
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Neck/Bip001 R Clavicle/Bip001 R UpperArm/Bip001 R Forearm/Bip001 R Hand",
        "Bip001/Bip001 Pelvis/Bip001 Spine",
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Neck/Bip001 Head",
    ];

    private static readonly string[] PropFolders =
        ["Prefabs/InHandObjects/LHAND/", "Prefabs/InHandObjects/RHAND/", "Prefabs/InHandObjects/SPIN/", "Prefabs/InHandObjects/HEAD/"];

    private readonly List<Node> _propOrder = [];
    private bool _isWishingChangeAni;
    private string _wishingAniName = "";
    private float _deltaTime;
    private float _interval;
    private bool _isUsedDelta;
    private FiniteStateMachine? _fsm;

    public CustomAI? AI { get; private set; }

    public Animator? Animator { get; private set; }

    public FiniteStateMachine FSM => _fsm ??= new FiniteStateMachine(this);

    public RoleEvent? m_CurrentRE { get; private set; }

    /// <summary>The room, item or item point the role is heading for or using.</summary>
    public uint TargetUid { get; set; }

    public uint WishTargetUid { get; set; }

    public uint RegisterPointUid { get; set; }

    /// <summary>For a staff member at a service point: the role it is serving now.</summary>
    public Role? CheckRole { get; set; }

    public bool IsInPosition { get; set; }

    /// <summary>For a staff member: the role in <see cref="CheckRole"/> has been served.</summary>
    public bool IsChecked { get; set; }

    public bool IsInView { get; set; }

    public RoleID RoleId { get; set; }

    public RoomID TargetRoomId { get; set; }

    public bool IsInRoom { get; set; }

    public bool IsInSchool { get; set; }

    public bool IsInSpecialEvent { get; set; }

    /// <summary>The in-hand props of the model by name, in the order they were found or made.</summary>
    public Dictionary<string, Node> InHandObjectDic { get; } = [];

    /// <summary>A student that has registered; it leaves the registration hall by the first exit.</summary>
    public virtual bool IsRegistered => false;

    /// <summary>Students and the trial visitor stand where staff would sit.</summary>
    public virtual bool IsStudentLike => false;

    /// <summary>The model: the role's first child, which carries the rig, the props and the animator.</summary>
    public Node? Model => Node.Children.Count > 0 ? Node.Children[0] : null;

    /// <summary>The arrival tolerance: the follower's radius x 0.5 plus its stopping distance.</summary>
    public float GetMinPointDistance() => AI == null ? 0f : (AI.Radius * 0.5f) + AI.StoppingDistance;

    /// <summary>Whether the role stands within the arrival tolerance of its follower's destination.</summary>
    public bool IsReachDestination()
    {
        if (AI == null)
        {
            return true;
        }

        var d = MathF.Round(Global.GetDistanceOnYPlane(Node.Position, AI.Destination), 2, MidpointRounding.ToEven);
        return d <= GetMinPointDistance();
    }

    /// <summary>Makes <paramref name="re"/> current and enters it, unless it is already current and still running.</summary>
    public void SetRoleEvent(RoleEvent re)
    {
        if (re == m_CurrentRE && !re.isCompleted)
        {
            return;
        }

        m_CurrentRE = re;
        re.OnEnter();
    }

    /// <summary>Asks the current event to hand over to <paramref name="re"/> at its next breakable moment.</summary>
    public void TransitionToEvent(RoleEvent re)
    {
        var current = m_CurrentRE ?? throw new InvalidOperationException("The role has no current event.");
        if (re == current && !current.isCompleted)
        {
            return;
        }

        current.PrepareExit(re);
    }

    public virtual void ReachedCurrentTargetNode() => m_CurrentRE?.RoleReachedTarget();

    /// <summary>Asks for a clip; it is played at the next logic tick, and a later request before then replaces it.</summary>
    public void PlayAni(string actionName)
    {
        _wishingAniName = actionName;
        _isWishingChangeAni = true;
    }

    public string GetWishingAniName() => _wishingAniName;

    /// <summary>
    /// Shows props by name: "" leaves them, "Dj_000" hides all, '|' separates level variants chosen by the level of
    /// the target item, ',' separates props shown together. A prop the model lacks is made under its bone.
    /// </summary>
    public void SetObjectShow(string name)
    {
        if (name.Length == 0)
        {
            return;
        }

        foreach (var prop in _propOrder)
        {
            prop.SetActive(false);
        }

        if (name == HideAllProps)
        {
            return;
        }

        var variants = name.Split('|');
        var chosen = variants.Length > 1 ? variants[GameManager.GetInstance()!.GetItem(TargetUid).Lv - 1] : variants[0];
        foreach (var propName in chosen.Split(','))
        {
            if (InHandObjectDic.TryGetValue(propName, out var existing))
            {
                existing.SetActive(true);
                continue;
            }

            var parts = propName.Split('_');
            if (parts.Length < 3)
            {
                return;
            }

            var bone = parts[2] switch
            {
                "LHAND" => 0,
                "RHAND" => 1,
                "SPINE" => 2,
                "HEAD" => 3,
                _ => -1,
            };
            var parent = bone < 0 ? null : Model?.Find(BonePaths[bone]);
            if (parent == null || Templates.Instantiate(PropFolders[bone] + propName, parent) is not { } made)
            {
                Engine.Diagnostics.Log.Warning("No prop " + propName + " for " + Node.Name);
                continue;
            }

            made.LocalPosition = Vector3.Zero;
            made.SetActive(true);
            AddProp(propName, made);
        }
    }

    /// <summary>The name of the first shown prop, "" when none is shown.</summary>
    public string GetObjectShow()
    {
        foreach (var prop in _propOrder)
        {
            if (prop.ActiveSelf)
            {
                return prop.Name;
            }
        }

        return "";
    }

    /// <summary>The current event and atom, for warnings.</summary>
    public string DoThingName() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} -> {1}", m_CurrentRE?.GetType().Name, m_CurrentRE?.CurMEName);

    /// <summary>
    /// The role can be taken for a campus event: it has a point, may be interrupted and is not in a room. A role that
    /// has not begun its first event yet (it joined the campus this frame) has nothing to leave and is not idle.
    /// </summary>
    public bool IsIdle() => m_CurrentRE is { } current && RegisterPointUid != 0 && current.IsCanChangeRE() && !IsInRoom;

    public virtual void Init() => RegisterPointUid = 0;

    public virtual void StartSE(object specialBad)
    {
    }

    public virtual void EndSE()
    {
    }

    /// <summary>A student blushes on the toilet; only students override it.</summary>
    public virtual void StartLianHong()
    {
    }

    public virtual void EndLianHong()
    {
    }

    /// <summary>A student undresses in the shower; only students override it.</summary>
    public virtual void StartTuoYiFu()
    {
    }

    public virtual void EndTuoYiFu()
    {
    }

    /// <summary>Students and the trial visitor climb aboard a ride-in machine.</summary>
    public virtual void StartIn(Item item)
    {
    }

    public virtual void EndIn()
    {
    }

    /// <summary>A student says it still had something to do when its event ends outside a room.</summary>
    public virtual void ShowDialogBubble(DialogBubbleType type)
    {
    }

    /// <summary>The game's managers are ready; until then characters stand still.</summary>
    protected virtual bool IsGameReady => Global.IsLoadDone;

    protected override void Awake()
    {
        AI = GetComponent<CustomAI>();
        Animator = Node.GetComponentInChildren<Animator>(true);
        _ = FSM;
        if (Model is { } model)
        {
            CollectProps(model);
        }
    }

    protected override void Start() => FSM.Start(this);

    protected override void OnDestroy() => _fsm?.Destroy();

    /// <summary>The logic tick: gathers frame time and, when due, steps the role event and the state machine with it.</summary>
    protected override void Update()
    {
        if (!IsGameReady)
        {
            return;
        }

        if (_isUsedDelta)
        {
            _deltaTime = 0f;
            _isUsedDelta = false;
        }

        _deltaTime += Time.DeltaTime;
        if (IsOnScreen())
        {
            IsInView = true;
        }
        else
        {
            if (IsInView)
            {
                IsInView = false;
                var r = GameRandom.Range(0f, OffScreenInterval);
                _deltaTime += r;
                _interval += r;
            }

            if (_deltaTime < _interval)
            {
                return;
            }

            if (MathF.Abs(_interval - OffScreenInterval) > 0.001f)
            {
                _interval = OffScreenInterval;
            }
        }

        Tick(_deltaTime);
        _isUsedDelta = true;
    }

    private void Tick(float dt)
    {
        var animator = Animator;
        if (animator != null && AI != null)
        {
            animator.SetFloat(SpeedParameter, AI.CurrentSpeed);
        }

        if (_isWishingChangeAni)
        {
            _isWishingChangeAni = false;
            PlayWished(animator);
        }

        m_CurrentRE?.OnUpdate(dt);
        FSM.Update(dt);
    }

    private void PlayWished(Animator? animator)
    {
        if (animator == null)
        {
            return;
        }

        var info = animator.NextStateInfo;
        if (info.Name != _wishingAniName || !info.IsLooping)
        {
            animator.CrossFade(_wishingAniName, animator.HasState ? FadeSeconds : 0f);
        }

        animator.Speed = IsWalkClip(_wishingAniName) && AI != null ? AI.MaxSpeed / WalkClipSpeedDivisor : 1f;
    }

    private static bool IsWalkClip(string clip) =>
        clip is ActionName.Zou or ActionName.BaoZheZou or ActionName.TuoXiang or ActionName.KangBao or ActionName.Pao;

    private bool IsOnScreen()
    {
        var camera = GameManager.HasInstance() ? GameManager.GetInstance()!.MainCamera ?? Camera.Main : Camera.Main;
        if (camera == null)
        {
            return false;
        }

        var v = camera.WorldToViewportPoint(Node.Position);
        return v.X >= -ViewMargin && v.X <= 1f + ViewMargin && v.Y >= -ViewMargin && v.Y <= 1f + ViewMargin;
    }

    private void CollectProps(Node node)
    {
        foreach (var child in node.Children)
        {
            if (child.Name.StartsWith("Dj_", StringComparison.Ordinal))
            {
                AddProp(child.Name, child);
            }

            CollectProps(child);
        }
    }

    private void AddProp(string name, Node prop)
    {
        if (InHandObjectDic.TryAdd(name, prop))
        {
            _propOrder.Add(prop);
        }
    }
}
