using Quadrangle.Engine.Storage;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Core.Time;

// Going to the background, coming back, quitting and changing campus: what the clock saves and restarts.
public sealed partial class TimeManager
{
    /// <summary>True at start and after a return; false after a pause that saved, until the next return checks the time away.</summary>
    private bool _isAddHour = true;

    /// <summary>Stores the camera, the online time and the present moment, writes the save document and offers the behaviour log.</summary>
    public void SaveTimeData()
    {
        if (GameManager.GetInstance() is { MainCamera: not null })
        {
            CameraCtrl.GetInstance()?.SavePreferences();
        }

        DataStore.Preferences.SetFloat(OnlineTimeKey, OnlineTime);

        // The store flushes its own pause and quit ahead of the clock, so these preferences are written here.
        DataStore.SavePreferences();
        StoreOfflineTime(NowAsStoredMoment());
        SaveHour();
        UserBehavior.instance.SendData();
    }

    /// <summary>
    /// At a change of campus: stops the clock's routines, saves the time data and clears the ready flag. A need
    /// ageing cut short here must not leave the flag set, or the next campus could never register characters.
    /// </summary>
    public void ResetManager()
    {
        StopAllRoutines();
        IsCheckStudentProperty = false;
        SaveTimeData();
        IsInit = false;
    }

    private void OnApplicationPause(bool isPause)
    {
        // Before the first time-away check nothing is saved: the clock has not yet caught up with the time away.
        if (isPause && IsCheckedOffline)
        {
            _isAddHour = false;
            SaveTimeData();
            NetworkManager.GetInstance().PostGame(false, true);
            return;
        }

        // A return signal before any saved pause, as at start-up, starts no check.
        if (!_isAddHour)
        {
            _isAddHour = true;
            StartRoutine(CheckOffline());
        }

        if (!isPause)
        {
            UserBehavior.instance.SendData();
        }
    }

    private void OnApplicationQuit()
    {
        SaveTimeData();
        UserBehavior.instance.SendData();
    }
}
