/*
 * Sets up the scene that the widget tests share: a screen of fixed size, a tilted main camera, a
 * canvas with an active widget panel and simple templates for its widgets. The constructor
 * registers the templates before it activates the panel that refers to them by path. Derived tests
 * create students, show widgets on them through the broadcast event and step time in frames. They
 * then read the panel's Shown lists and compare positions with Projected.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Tests.Core;
using Quadrangle.Game.Ui.Widgets;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Tests.Ui.Widgets;

/// <summary>A fresh game with a camera, a canvas holding the widget panel, small widget templates and students to follow.</summary>
public abstract class WidgetFixture : CoreTest
{
    protected const string Prefix = "Tests/ObjUI/";

    /// <summary>
    /// xUnit constructs the test class anew for each test case, so each one starts with its own
    /// camera, canvas and panel.
    /// </summary>
    protected WidgetFixture()
    {
        // A fixed size keeps projected positions the same from run to run.
        Screen.SetSize(1280, 800);
        RegisterTemplates();
        var cameraNode = new Node("Camera") { LocalRotation = MathUtil.FromEulerDegrees(new Vector3(40f, -45f, 0f)) };
        // Backs the camera 100 units along its own line of sight, so that it looks straight at the
        // world origin, where students stand by default.
        cameraNode.LocalPosition = -cameraNode.Forward * 100f;
        Camera = cameraNode.AddComponent<Camera>();
        Camera.IsMain = true;
        var canvas = UiFactory.Canvas("MasterCanvas");
        var rect = UiFactory.Rect("ObjectUIPanel", canvas.Node).StretchFull();
        // Kept inactive until the template paths are in place, because the panel may need them as
        // soon as it is activated.
        rect.Node.SetActive(false);
        Panel = rect.Node.AddComponent<ObjectUIPanel>();
        // Nothing is made in advance, so a pool holds only widgets that the test itself has shown
        // and released, and counts can be exact.
        Panel.InitCirleNum = 0;
        Panel.circleProgressorPrefab = Prefix + "Circle";
        Panel.propertyProgressorPrefab = Prefix + "Bars";
        Panel.expressionPrefab = Prefix + "Face";
        Panel.moneyNumPrefab = Prefix + "Money";
        Panel.diamondNumPrefab = Prefix + "Diamond";
        Panel.dialogBubblePrefab = Prefix + "Bubble";
        rect.Node.SetActive(true);
        // Without this flag the panel does not place a new widget over its object.
        GameManager.IsInit = true;
        Frames(1);
    }

    protected Camera Camera { get; }

    protected ObjectUIPanel Panel { get; }

    /// <summary>Shown widgets of a kind, in the order shown.</summary>
    protected List<ObjectUIPanel.FollowStruct> Shown(ObjectUIType kind) => Panel.Shown[kind];

    /// <summary>
    /// Makes a student on a parentless node, at the origin unless told otherwise; the node is what
    /// widgets follow.
    /// </summary>
    protected static Student NewStudent(string name, Vector3 at = default)
    {
        var node = new Node(name) { LocalPosition = at };
        return node.AddComponent<Student>();
    }

    /// <summary>
    /// Goes through the event rather than calling the panel, so the panel's subscription is tested
    /// too.
    /// </summary>
    protected static void Show(Node follow, ObjUIParameter para) => EventManager.OnShowObjUI.BroadCastEvent(follow, para);

    /// <summary>
    /// Converts to frames at 60 a second and rounds up, so at least the requested time passes: 0.12
    /// s is 7.2 frames and becomes 8.
    /// </summary>
    protected static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Where a world point lies on the panel, as the panel places widgets.</summary>
    protected Vector2 Projected(Vector3 world)
    {
        // Adds the same height offset that the panel uses for characters, and fails at once if the
        // point cannot be projected, so that no meaningless position is compared.
        Assert.True(Panel.Node.GetComponent<RectTransform>()!.WorldPointToLocalPoint(Camera, world + Config.ROLE_OFFSET, out var local));
        return local;
    }

    /// <summary>
    /// Each template is a factory that builds a fresh tree under the given parent. Child names and
    /// their order are part of the contract, since the tests find children by name or by index.
    /// </summary>
    private static void RegisterTemplates()
    {
        Templates.Register(Prefix + "Circle", parent =>
        {
            var root = Rect("Circle", parent);
            var fill = UiFactory.Image("fill", root);
            var ring = root.AddComponent<Progressor>();
            ring.Fill = fill;
            ring.ResetOnEnable = true;
            return root;
        });
        Templates.Register(Prefix + "Bars", parent =>
        {
            var root = Rect("Bars", parent);
            // Only these three needs get a bar. Health is left out on purpose of the need-bar
            // test, which expects an error to be logged for it.
            foreach (var need in new[] { StudentPropertyName.Clean, StudentPropertyName.Satiety, StudentPropertyName.Study })
            {
                var bar = Rect(WidgetNames.NeedBar(need)!, root);
                bar.AddComponent<Progressor>().Fill = UiFactory.Image(WidgetNames.Bar, bar, color: Color.FromHex(need == StudentPropertyName.Clean ? "#3AA6F0" : "#FF8A3D"));
                // The blank icon needs 256 bytes: 8 by 8 pixels at 4 bytes each.
                UiFactory.Image(WidgetNames.Icon, bar, new Sprite(need.ToString(), 8, 8, () => new ImageData(8, 8, new byte[256])));
                // A second progressor inside the bar, which shows the value the need is heading
                // for while the outer one glides towards it.
                var will = Rect(WidgetNames.WillProgressor, bar);
                will.AddComponent<Progressor>().Fill = UiFactory.Image(WidgetNames.Bar, will);
            }

            var group = Rect(WidgetNames.EarnGroup, root);
            UiFactory.Image(WidgetNames.EarnImage, group);
            UiFactory.Label(WidgetNames.Text, group, "");
            return root;
        });
        Templates.Register(Prefix + "Face", parent =>
        {
            var root = Rect("Face", parent);
            foreach (var face in new[] { WidgetNames.Angry, WidgetNames.Sad, WidgetNames.Happy })
            {
                Rect(face, root);
            }

            var group = Rect(WidgetNames.PropertyGroup, root);
            // These names are the last part of paths such as "propertyGroup/satiety", so their
            // lower case matters.
            foreach (var need in new[] { "clean", "satiety", "mood", "health", "study" })
            {
                Rect(need, group);
            }

            return root;
        });
        Templates.Register(Prefix + "Money", parent => Number("Money", parent));
        Templates.Register(Prefix + "Diamond", parent => Number("Diamond", parent));
        Templates.Register(Prefix + "Bubble", parent =>
        {
            var root = Rect("Bubble", parent);
            UiFactory.Label(WidgetNames.Text, root, "");
            // Added after the label so that it sits at index 1, where the bubble tests read the
            // room type.
            Rect("-1", root);
            return root;
        });
    }

    /// <summary>
    /// Shared by the money and diamond templates, which differ only in the root's name.
    /// </summary>
    private static Node Number(string name, Node? parent)
    {
        var root = Rect(name, parent);
        UiFactory.Label(WidgetNames.Text, root, "");
        return root;
    }

    private static Node Rect(string name, Node? parent)
    {
        var node = new Node(name, parent);
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(60f, 30f);
        return node;
    }

    /// <summary>A student with needs that a test sets directly.</summary>
    protected sealed class Student : Component, IStudentNeeds
    {
        /// <summary>
        /// Indexed by the numeric value of the property name. Tests write to the array directly,
        /// and a widget sees the change the next time it reads the need.
        /// </summary>
        public float[] Needs { get; } = [140f, 140f, 140f, 140f, 0f];

        public float GetPropertyValue(StudentPropertyName name) => Needs[(int)name];
    }
}
