namespace Plumora.Game.scenes;

/// <summary>The game's figures as the scene sets them (saved boards depend on the counts).</summary>
public static class SceneFigures
{
    public const int Total_Birds_Breeds = 30;
    public const int Total_Tree_floor = 7;
    /// <summary>Seconds between eggs on a first run.</summary>
    public const int Egg_Genetrator_Time = 5;
    /// <summary>The breed that opens the second arena.</summary>
    public const int Arena_2_Separator_Bird_Value = 21;
    /// <summary>World units the camera sees from top to bottom.</summary>
    public const float CameraHeight = 20f;
    public const float CameraWidth = CameraHeight * 9f / 16f;
}
