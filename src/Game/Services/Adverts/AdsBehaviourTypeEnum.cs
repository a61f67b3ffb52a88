namespace Quadrangle.Game.Services.Adverts;

/// <summary>The advert offers that open the offer pop-up: the car, the lack-money offer, the headmaster and the night skip.</summary>
public enum AdsBehaviourTypeEnum
{
    None = 0,
    Car = 1,
    LackMoney = 2,
    Schoolmaster = 3,
    DayToNight = 4,
}
