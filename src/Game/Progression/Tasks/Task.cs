using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Progression.Tasks;

/// <summary>
/// The task pop-up: one row per live task with its description, reward and progress, and one button that claims
/// a reached task or takes the player to where an unreached one progresses. Rows are made on demand and kept.
/// </summary>
public sealed class Task : Component
{
    public const string DesPath = "detail_group/des";
    public const string AwardIconPath = "detail_group/award_group/Image";
    public const string AwardTextPath = "detail_group/award_group/award_text";
    public const string AwardCaptionPath = "detail_group/award_group/Text";
    public const string ProgressPath = "detail_group/progress_group/progressor";
    public const string ProgressTextPath = "detail_group/progress_group/progress_target_text";
    public const string ButtonPath = "UIButton";

    /// <summary>The caption beside the reward, the claim and the go texts.</summary>
    public const string AwardCaptionKey = "text_131";
    public const string ClaimKey = "text_3";
    public const string GoKey = "text_4";

    public static readonly Color ClaimTextColor = Color.FromHex("#731400");
    public static readonly Color GoTextColor = Color.FromHex("#ffffff");
    public static readonly Color ClaimButtonColor = Color.FromHex("#f6cb49");
    public static readonly Color GoButtonColor = Color.FromHex("#00C763");

    private const float PressedShade = 0.8f;

    private readonly List<Node> _items = [];

    /// <summary>Text keys of the title and of the explanatory line.</summary>
    public string renWuStr { get; set; } = "";

    public string desStr { get; set; } = "";

    public Label? renWuText { get; set; }

    public Label? desText { get; set; }

    /// <summary>The container the rows are made under.</summary>
    public Node? scrollContent { get; set; }

    /// <summary>Makes one row under the container it is given.</summary>
    public Func<Node, Node>? ItemPrefab { get; set; }

    /// <summary>The reward pictures by award type − 1: money, then diamonds.</summary>
    public List<Sprite> AwardIcons { get; } = [];

    /// <summary>The rows made so far, in order.</summary>
    public IReadOnlyList<Node> Items => _items;

    /// <summary>Bound to the pop-up's show: makes the rows the live tasks need and binds them.</summary>
    public void OnShow()
    {
        var tasks = GameDataManager.instance.GetMapData().tasks;
        while (_items.Count < tasks.Count && ItemPrefab != null && scrollContent != null)
        {
            _items.Add(ItemPrefab(scrollContent));
        }

        SetUI(tasks);
    }

    /// <summary>Binds row i to live task i; rows beyond the list hide.</summary>
    public void SetUI(List<TaskData> taskData)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var row = _items[i];
            if (i >= taskData.Count)
            {
                row.SetActive(false);
                continue;
            }

            row.SetActive(true);
            var task = taskData[i];
            if (!GameConfigManager.instance.TaskConfig.TryGetValue(task.id, out var config)
                || !TaskManager.instance.TaskDic.TryGetValue(task.id, out var goal))
            {
                row.SetActive(false);
                continue;
            }

            BindRow(row, task, config, goal);
        }
    }

    /// <summary>The claim from a row: money or diamonds fly in and are credited when they land.</summary>
    public void GetEarn(TaskConfig config)
    {
        ParticleName flyIn;
        if (config.awardType == 2)
        {
            flyIn = ParticleName.UIDiamond;
        }
        else if (config.awardType == 1)
        {
            flyIn = ParticleName.UIMoney;
        }
        else
        {
            return;
        }

        var value = config.awardValue;
        AudioManager.GetInstance()?.PlaySound(SoundName.LingQuJiangLi, scrollContent, false, false);
        EffectManager.GetInstance().PlayParticle(flyIn, Vector3.Zero, Vector3.Zero, Vector3.Zero, () =>
        {
            if (flyIn == ParticleName.UIDiamond)
            {
                GameDataManager.instance.AddDiamond(MathF.Truncate(value));
            }
            else
            {
                GameDataManager.instance.AddMoney(value);
            }
        });
        TaskManager.instance.CompleteTask(config.id);
        SetUI(GameDataManager.instance.GetMapData().tasks);
    }

    public void Close()
    {
        var popup = Node.GetComponent<Popup>();
        if (popup != null)
        {
            Popups.Hide(popup);
        }
    }

    protected override void Awake()
    {
        renWuText?.Text = TextManager.instance.GetString(renWuStr);
        desText?.Text = TextManager.instance.GetString(desStr);
    }

    private static T? Part<T>(Node row, string path)
        where T : Component => row.Find(path)?.GetComponent<T>();

    private void BindRow(Node row, TaskData task, TaskConfig config, TaskDomain goal)
    {
        var text = TextManager.instance;
        Part<Label>(row, DesPath)?.Text = text.GetString(config.des);
        var icon = Part<Image>(row, AwardIconPath);
        var slot = config.awardType - 1;
        if (icon != null)
        {
            icon.Node.SetActive(slot >= 0 && slot < AwardIcons.Count);
            if (slot >= 0 && slot < AwardIcons.Count)
            {
                icon.Sprite = AwardIcons[slot];
            }
        }

        Part<Label>(row, AwardTextPath)?.Text = UiNumber.OneDecimal(config.awardValue);
        Part<Label>(row, AwardCaptionPath)?.Text = text.GetString(AwardCaptionKey);
        var bar = Part<ProgressBar>(row, ProgressPath);
        if (bar != null)
        {
            bar.MinValue = 0f;
            bar.MaxValue = Math.Max(1, goal.targetValue);
            bar.Value = task.value;
        }

        // Counting goes on past the goal until the claim; the row shows the goal reached, not the overshoot.
        Part<Label>(row, ProgressTextPath)?.Text = Math.Min(task.value, goal.targetValue) + "/" + goal.targetValue;
        var claimable = task.value >= goal.targetValue;
        var button = Part<Button>(row, ButtonPath);
        if (button == null)
        {
            return;
        }

        button.Label?.Text = text.GetString(claimable ? ClaimKey : GoKey);
        button.Label?.Color = claimable ? ClaimTextColor : GoTextColor;
        var face = claimable ? ClaimButtonColor : GoButtonColor;
        button.Colors = ColorBlock.Of(face, face.Scaled(PressedShade));
        button.SnapLook();
        button.OnClick.RemoveAllListeners();
        if (claimable)
        {
            button.OnClick.AddListener(() => GetEarn(config));
        }
        else
        {
            button.OnClick.AddListener(() =>
            {
                if (goal.GotoTarget())
                {
                    Close();
                }
            });
        }
    }
}
