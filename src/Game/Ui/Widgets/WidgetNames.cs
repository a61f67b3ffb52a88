namespace Quadrangle.Game.Ui.Widgets;

/// <summary>The child names the widget kinds look for in their templates.</summary>
public static class WidgetNames
{
    public const string Text = "Text";
    public const string EarnGroup = "EarnGroup";
    public const string EarnImage = "Image";
    public const string ProgressorSuffix = "Progressor";
    public const string WillProgressor = "willProgressor";
    public const string Icon = "icon";
    public const string Bar = "bar";
    public const string Angry = "angry";
    public const string Sad = "sad";
    public const string Happy = "happy";
    public const string PropertyGroup = "propertyGroup";

    /// <summary>The lower-case name of a need ("clean", "satiety", ...), or null for a name that is not a need.</summary>
    public static string? Need(Core.Data.StudentPropertyName name) => name switch
    {
        Core.Data.StudentPropertyName.Clean => "clean",
        Core.Data.StudentPropertyName.Satiety => "satiety",
        Core.Data.StudentPropertyName.Mood => "mood",
        Core.Data.StudentPropertyName.Health => "health",
        Core.Data.StudentPropertyName.Study => "study",
        _ => null,
    };

    /// <summary>The need bar's child name: "cleanProgressor" and so on; null for a name that is not a need.</summary>
    public static string? NeedBar(Core.Data.StudentPropertyName name) => name switch
    {
        Core.Data.StudentPropertyName.Clean => "cleanProgressor",
        Core.Data.StudentPropertyName.Satiety => "satietyProgressor",
        Core.Data.StudentPropertyName.Mood => "moodProgressor",
        Core.Data.StudentPropertyName.Health => "healthProgressor",
        Core.Data.StudentPropertyName.Study => "studyProgressor",
        _ => null,
    };
}
