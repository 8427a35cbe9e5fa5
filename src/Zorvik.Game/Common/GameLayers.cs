using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Common;

/// <summary>
/// The game's physics layers with what touches what, and its sorting layers; set once at start-up.
/// Layers that only answer queries (Dot, Thorn) touch nothing; queries name their own masks.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Dot = 8;
    public const int Line = 9;
    public const int Point = 10;
    public const int Thorn = 11;
    public const int Trigger = 12;

    /// <summary>The process-wide background gradient, seen only by its own fixed camera.</summary>
    public const int Background = 13;

    /// <summary>The two layers whose objects bend the picture, each drawn by its own camera.</summary>
    public const int Distortion0 = 14;
    public const int Distortion1 = 15;

    public const string BackgroundSorting = "Background";
    public const string DefaultSorting = "Default";
    public const string ThornSorting = "Thorn";
    public const string PointSorting = "Point";
    public const string LineSorting = "Line";
    public const string ForegroundSorting = "Foreground";

    private static readonly (int layer, string name)[] Named =
        [(Dot, "Dot"), (Line, "Line"), (Point, "Point"), (Thorn, "Thorn"), (Trigger, "Trigger"), (Background, "Background"), (Distortion0, "Distortion0"), (Distortion1, "Distortion1")];

    private static readonly int[] All = [Default, Dot, Line, Point, Thorn, Trigger, Distortion0, Distortion1];

    private static readonly (int a, int b)[] Touching =
        [(Default, Line), (Default, Point), (Line, Line), (Line, Point), (Point, Trigger)];

    public static void Configure(PhysicsLayers layers)
    {
        foreach ((int layer, string name) in Named)
        {
            layers.SetName(layer, name);
        }

        foreach (int a in All)
        {
            foreach (int b in All)
            {
                layers.IgnoreCollision(a, b);
            }
        }

        foreach ((int a, int b) in Touching)
        {
            layers.IgnoreCollision(a, b, ignore: false);
        }

        SortingLayer.SetLayers(BackgroundSorting, DefaultSorting, ThornSorting, PointSorting, LineSorting, ForegroundSorting);
    }
}
