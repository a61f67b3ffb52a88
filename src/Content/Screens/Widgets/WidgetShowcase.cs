/*
 * Builds a demo scene for the floating widgets and keeps raising them. Build creates the world,
 * stands one student on each spot, makes the canvas and the panel, and last hands the students to
 * a Driver component. From then on all traffic goes through events: the Driver broadcasts one
 * widget for each student per round, and a camera event when the view has changed. A student's
 * index is the same in Spots, in the list and in the calls of ShowRound, so these three must be
 * changed together.
 */
using System.Numerics;
using Quadrangle.Content.Characters;
using Quadrangle.Content.Demo;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Widgets;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Screens.Widgets;

/// <summary>
/// A small scene for looking at the widgets: students on the demo lawn, each showing one kind of widget again
/// and again, while the camera can be dragged and zoomed to see them follow.
/// </summary>
public static class WidgetShowcase
{
    public const string SceneName = "Widgets";

    /// <summary>Where the students stand, as shares of the screen, spread so that their widgets never meet.</summary>
    private static readonly Vector2[] Spots =
    [
        new(0.14f, 0.42f), new(0.36f, 0.42f), new(0.58f, 0.42f), new(0.8f, 0.42f),
        new(0.24f, 0.82f), new(0.5f, 0.82f), new(0.76f, 0.82f),
    ];

    public static void Build()
    {
        DemoWorld.Build();
        var people = new Node("Students");
        var students = new List<ShowcaseStudent>();
        for (var i = 0; i < Spots.Length; i++)
        {
            var node = People.Create(RoleID.XueSheng, i, people, i % 2);
            var screen = new Vector2(Spots[i].X * Screen.Width, Spots[i].Y * Screen.Height);
            // The spot is projected through the main camera, so the world must be built first;
            // with no main camera the student stands at the origin.
            node.LocalPosition = Camera.Main?.ScreenToGround(screen) ?? Vector3.Zero;
            node.LocalEulerAngles = new Vector3(0f, 200f + (i * 25f), 0f);
            if (node.GetComponentInChildren<Animator>() is { } animator)
            {
                // The remainder wraps the index, so a list of idle actions shorter than the row of
                // students is reused from its start.
                People.Play(animator, ActionName.DaiJi_Zhan[i % ActionName.DaiJi_Zhan.Count]);
            }

            students.Add(node.AddComponent<ShowcaseStudent>());
        }

        var canvas = UiFactory.Canvas("MasterCanvas");
        WidgetTemplates.BuildPanel(canvas.Node);
        GameManager.IsInit = true;
        var driver = new Node("WidgetDriver").AddComponent<Driver>();
        // ShowRound indexes students 0 to 6, so the list must be set before the Driver's first
        // round.
        driver.Students = students;
    }

    /// <summary>A student's needs for the mood icons of the scene.</summary>
    private sealed class ShowcaseStudent : Component, IStudentNeeds
    {
        /// <summary>
        /// Indexed by the enum's number, so Clean to Study must lie within 0 to 4; GetPropertyValue
        /// answers 0 for a property outside that range.
        /// </summary>
        public float[] Needs { get; } = [140f, 140f, 140f, 140f, 60f];

        public float GetPropertyValue(StudentPropertyName name) =>
            name is >= StudentPropertyName.Clean and <= StudentPropertyName.Study ? Needs[(int)name] : 0f;
    }

    /// <summary>Raises the widgets in turn and tells the panel when the camera has moved.</summary>
    private sealed class Driver : Component
    {
        private const float Round = 7f;

        private float _next = 1f;
        private int _round;
        private Vector3 _cameraAt;
        private float _cameraSize;

        public List<ShowcaseStudent> Students { get; set; } = [];

        protected override void Update()
        {
            if (Time.Elapsed < _next)
            {
                return;
            }

            // Counting from the present time, not from the old deadline, means a long stall delays
            // the next round instead of setting off several in a row.
            _next = (float)Time.Elapsed + Round;
            ShowRound();
            _round++;
        }

        protected override void LateUpdate()
        {
            if (Camera.Main is not { } camera)
            {
                return;
            }

            // The stored values are the last ones announced, so a still camera sends nothing,
            // while a drag or a zoom alone is enough to send.
            if (camera.Node.Position != _cameraAt || camera.OrthographicSize != _cameraSize)
            {
                _cameraAt = camera.Node.Position;
                _cameraSize = camera.OrthographicSize;
                EventManager.OnMoveCamera.BroadCastEvent();
            }
        }

        private void ShowRound()
        {
            var zh = Application.Language == "zh";
            Raise(0, new CircleProgressParameter(5f));
            Raise(1, new PropertyProgressParameter(
            [
                new(StudentPropertyName.Clean, 0f, 200f, 70f, 150f),
                new(StudentPropertyName.Satiety, 0f, 200f, 150f, 110f),
                new(StudentPropertyName.Study, 0f, 200f, 40f, 90f),
            ], 2.5f));
            // The need is lowered before the broadcast, because the parameter carries the student
            // itself and its needs are read through that object.
            Students[2].Needs[(int)StudentPropertyName.Clean] = 30f;
            Raise(2, new ExpressionParameter(Students[2], StudentPropertyName.Clean));
            Students[3].Needs[(int)StudentPropertyName.Satiety] = 75f;
            Raise(3, new ExpressionParameter(Students[3], StudentPropertyName.Satiety));
            // Even rounds pick the first line and odd rounds the second, each by language: round 0
            // outside Chinese gives the starving line, round 1 in Chinese falls to the last arm.
            var text = (_round % 2, zh) switch
            {
                (0, false) => "I'm <color=#F05A4E>starving</color>! Is the canteen open yet?",
                (0, true) => "我<color=#F05A4E>好饿</color>！食堂开门了吗？",
                (_, false) => "The queue is <b>far</b> too long…",
                _ => "排队的人<b>太多</b>了……",
            };
            Raise(4, new DialogBubbleParameter(Config.DIALOG_SHOW_DURATION, text, -1));
            Raise(5, new MoneyNumParameter(_round % 2 == 0 ? 12.25f : 1500f));
            Raise(6, new DiamondNumParameter(5f));
        }

        private void Raise(int student, ObjUIParameter para) =>
            EventManager.OnShowObjUI.BroadCastEvent(Students[student].Node, para);
    }
}
