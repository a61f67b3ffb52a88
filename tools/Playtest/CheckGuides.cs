/*
 * Brings up the game's content and master interface in a reset engine on a temporary data folder,
 * then builds each tutorial step through the game's own factory and judges it by its kind. Rooms
 * are looked up in the given save, lines in the text table, and controls in the master canvas or a
 * pop-up. A log sink counts errors meanwhile, which is how a step with unreadable data is noticed.
 * A second pass reads the guide table as raw JSON, since built steps may hold translated text
 * instead of keys. Each fault is printed, and their sum is returned.
 */
using System.Text.Json;
using Quadrangle.Content;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.World;

namespace Quadrangle.Playtest;

/// <summary>
/// Checks every tutorial step against what it will look for: the kind is known, its line exists in both languages,
/// its room stands on some campus, and its control is found under the interface it names. A step that fails here
/// would otherwise wait at run time until it gives up.
/// </summary>
internal static class CheckGuides
{
    private const string TextPrefix = "text_";

    public static int Run(TextWriter output, SaveData initialSave)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quadrangle-check-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        var errors = 0;
        var sink = new ErrorCount(() => errors++);
        Log.AddSink(sink);
        try
        {
            Runtime.Reset();
            Screen.SetSize(1280, 800);
            DataStore.Open(folder);
            ContentRegistry.Register();
            // May be null; controls are then looked for among the pop-ups alone.
            var master = Templates.Instantiate(GameManager.MasterCanvasTemplate, null);
            if (master != null && Templates.Exists(GameManager.LvUpPanelTemplate))
            {
                Templates.Instantiate(GameManager.LvUpPanelTemplate, master);
            }

            var texts = new Dictionary<int, TextConfig>();
            foreach (var text in GameConfigManager.instance.TextConfigs)
            {
                // A repeated id keeps its last row instead of throwing.
                texts[text.id] = text;
            }

            var faults = 0;
            foreach (var (id, guide) in GameConfigManager.instance.GuideConfig)
            {
                var steps = guide.steps ?? [];
                if (steps.Length == 0)
                {
                    faults += Fault(output, id, 0, "the guide has no steps");
                }

                for (var i = 0; i < steps.Length; i++)
                {
                    // Taken afresh for each step, so errors from start-up or from pop-ups made for
                    // earlier steps are not blamed on this one.
                    var before = errors;
                    var step = GuideFactroy.instance.CreateGuide(steps[i].guideType, steps[i].data);
                    var problem = errors > before ? "its data does not read" : Problem(step, texts, initialSave, master);
                    if (problem != null)
                    {
                        faults += Fault(output, id, i, problem);
                    }
                }
            }

            faults += CheckRawKeys(output, texts);
            output.WriteLine($"guides: {GameConfigManager.instance.GuideConfig.Count} guide(s), {faults} fault(s)");
            return faults;
        }
        finally
        {
            // Runs on a throw too; the sink comes off before the reset so that it hears nothing of
            // the teardown.
            Log.RemoveSink(sink);
            Runtime.Reset();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Arms are tried from the top, so FollowGuide must stay below the room and student kinds and
    /// catches just the follow steps they left. A kind with no arm of its own passes unchecked.
    /// </summary>
    private static string? Problem(GuideBase? step, Dictionary<int, TextConfig> texts, SaveData save, Node? master) => step switch
    {
        null => "the kind or its target is not one the tutorial knows",
        DialogGuide dialog => TextProblem(dialog.TextKey, texts),
        RoomFollowGuide room => RoomProblem(room.BuildingId, room.BuildingIndex, room.RoomIndex, save),
        RoomTouchGuide room => RoomProblem(room.BuildingId, room.BuildingIndex, room.RoomIndex, save),
        StudentFollowGuide student => student.Stage == StudentFollowGuide.StudentTarget.Null ? "the student step names no stage" : null,
        UITouchGuide control => ControlProblem(control, master),
        FollowGuide => "a camera step with neither a room nor a student",
        _ => null,
    };

    /// <summary>
    /// A line arrives already put into the player's language when its key was found; one still reading as a key
    /// was not, and the raw table's keys are checked in both languages as well.
    /// </summary>
    private static string? TextProblem(string key, Dictionary<int, TextConfig> texts)
    {
        // Text without the prefix is taken as a finished line and fails only when blank; text_12
        // goes on to be looked up as id 12, and text_x is reported as no key.
        if (!key.StartsWith(TextPrefix, StringComparison.Ordinal))
        {
            return string.IsNullOrWhiteSpace(key) ? "the dialog step has no line" : null;
        }

        if (!int.TryParse(key[TextPrefix.Length..], out var id))
        {
            return $"the line \"{key}\" is not a text key";
        }

        return texts.TryGetValue(id, out var text) && !string.IsNullOrWhiteSpace(text.cn) && !string.IsNullOrWhiteSpace(text.en)
            ? null
            : $"the line {key} is missing in textConfig in one of the languages";
    }

    /// <summary>The room must exist on some campus of the initial save: its building copy and its room index.</summary>
    private static string? RoomProblem(BuildingID building, int copy, int room, SaveData save)
    {
        foreach (var map in save.maps)
        {
            var copies = 0;
            foreach (var data in map.buildings)
            {
                // The count rises just on a matching id and is compared before it rises, so copy 0
                // is the first match: with ids 3, 5, 3, copy 1 of building 3 is the third entry.
                // The first campus holding the copy decides the answer.
                if (data.id == (int)building && copies++ == copy)
                {
                    return room >= 0 && room < data.rooms.Count ? null : $"building {building} copy {copy} has no room {room}";
                }
            }
        }

        return $"no campus has building {building} copy {copy}";
    }

    private static string? ControlProblem(UITouchGuide control, Node? master)
    {
        if (control.PathType == UIPathType.Default)
        {
            return "the control step names no way to find its control";
        }

        // A pop-up is created only when the master canvas is missing or has nothing of that name.
        var parent = master?.Find(control.ParentName) ?? PopupDatabase.Instantiate(control.ParentName)?.Node;
        if (parent == null)
        {
            return $"no part of the interface and no pop-up is called {control.ParentName}";
        }

        var path = control.TargetPath.TrimStart('/');
        // Leading slashes are gone by now: /Panel/Ok is sought as Panel/Ok, and a lone slash or an
        // empty path means the parent itself.
        var target = path.Length == 0 ? parent : parent.Find(path);
        if (target == null)
        {
            return $"{control.ParentName} has nothing at {path}";
        }

        // Only a static path to a control marked as a button must lead to a Button; other steps
        // need just an existing target.
        if (control.PathType == UIPathType.Static && control.CommentType == UICommentType.UIButton && target.GetComponent<Button>() == null)
        {
            return $"{control.ParentName}/{path} is not a button";
        }

        return null;
    }

    /// <summary>Every text key written in the guide table has its line in both languages.</summary>
    private static int CheckRawKeys(TextWriter output, Dictionary<int, TextConfig> texts)
    {
        var faults = 0;
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets.TextFolder!, "config", "guideConfig.json")));
        foreach (var guide in table.RootElement.EnumerateArray())
        {
            var id = guide.GetProperty("id").GetInt32();
            var index = 0;
            foreach (var step in guide.GetProperty("steps").EnumerateArray())
            {
                foreach (var datum in step.GetProperty("data").EnumerateArray())
                {
                    // A value must be a string or null, as GetString throws on other kinds; null
                    // becomes empty text and is passed over. Data of every step kind is read, not
                    // just that of dialogs.
                    var text = datum.GetString() ?? "";
                    if (text.StartsWith(TextPrefix, StringComparison.Ordinal) && TextProblem(text, texts) is { } problem)
                    {
                        faults += Fault(output, id, index, problem);
                    }
                }

                // Counts steps, not data, so the number matches the one the first pass prints.
                index++;
            }
        }

        return faults;
    }

    /// <summary>
    /// Returns 1 so that callers can print a fault and add it to their sum in one expression; the
    /// step number starts at zero.
    /// </summary>
    private static int Fault(TextWriter output, int guide, int step, string problem)
    {
        output.WriteLine($"  FAULT guideConfig: guide {guide} step {step}: {problem}");
        return 1;
    }

    /// <summary>Counts error lines, such as those of a step whose data does not read.</summary>
    private sealed class ErrorCount(Action onError) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            if (level >= LogLevel.Error)
            {
                onError();
            }
        }
    }
}
