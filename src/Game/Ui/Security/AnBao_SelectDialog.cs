/*
 * Offers the options of one incident and passes the picked one to the incident manager. Init only
 * stores the incident's id; the content is filled by OnShow when the pop-up's ShowStarted fires,
 * so Init has to come before showing. OnShow rewires the buttons each time, and Pick starts the
 * act and then hides the pop-up.
 */
using System.Globalization;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Ui.Security;

/// <summary>The option choice of an incident whose guard has arrived: one button per option; a pick starts the guard's act.</summary>
public sealed class AnBao_SelectDialog : UIFEventAutoRelease
{
    public const string PictureFolder = "Image/AnBaoEventBigIocn/B_";

    public Label? titleText;
    public Image? showImg;
    public Label? desText;

    /// <summary>The option buttons, in option order.</summary>
    public List<Button> selectBtns = [];

    private Popup? _popup;
    private int _eventId;

    public int EventId => _eventId;

    public void Init(int eventID) => _eventId = eventID;

    public void OnShow()
    {
        var config = AnBaoEventManager.FindConfig(_eventId);
        if (titleText != null)
        {
            titleText.Text = config.name ?? "";
        }

        if (showImg != null)
        {
            var path = PictureFolder + _eventId.ToString(CultureInfo.InvariantCulture);
            showImg.Sprite = Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
        }

        if (desText != null)
        {
            desText.Text = config.selectDes ?? "";
        }

        var options = config.options ?? [];
        // With three buttons and two options, the third is hidden and left without a listener.
        for (var j = 0; j < selectBtns.Count; j++)
        {
            var button = selectBtns[j];
            button.Node.SetActive(j < options.Length);
            // The dialog is shown repeatedly; without this, one click would also run the picks
            // wired for earlier incidents.
            button.OnClick.RemoveAllListeners();
            if (j >= options.Length)
            {
                continue;
            }

            if (button.Label != null)
            {
                button.Label.Text = options[j].optionDes ?? "";
            }

            // The listener captures these copies. A for loop shares one j between its rounds, so
            // capturing j itself would give each button the final value, and the copied id ties
            // the pick to the incident shown here.
            var eventId = _eventId;
            var option = j;
            button.OnClick.AddListener(() => Pick(eventId, option));
        }
    }

    private void Pick(int eventId, int option)
    {
        AnBaoEventManager.GetInstance()?.StartAttack(eventId, option);
        if (_popup != null)
        {
            Popups.Hide(_popup);
        }
    }

    protected override void Awake()
    {
        _popup = Node.GetComponent<Popup>();
        _popup?.ShowStarted.AddPersistentListener(OnShow);
    }
}
