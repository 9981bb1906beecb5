namespace Flickblade.Art;

/// <summary>Sine, arctangent and exponential from plain arithmetic, so generated art and sound
/// come out bit-identical on every machine (the runtime's versions call the platform's maths library).</summary>
internal static class DetMath
{
    public const double Pi = 3.14159265358979323846;
    public const double TwoPi = 2 * Pi;
    public const float PiF = (float)Pi;
    private const double Ln2 = 0.69314718055994530942;

    public static double Sin(double x)
    {
        x -= Math.Floor(x / TwoPi + 0.5) * TwoPi;
        if (x > Pi / 2) x = Pi - x;
        else if (x < -Pi / 2) x = -Pi - x;
        double x2 = x * x;
        return x * (1 + x2 * (-1.0 / 6 + x2 * (1.0 / 120 + x2 * (-1.0 / 5040 + x2 * (1.0 / 362880
            + x2 * (-1.0 / 39916800 + x2 * (1.0 / 6227020800)))))));
    }

    public static double Cos(double x) => Sin(x + Pi / 2);
    public static float Sin(float x) => (float)Sin((double)x);
    public static float Cos(float x) => (float)Sin(x + Pi / 2);

    /// <summary>Angle of (x, y) in radians, -pi..pi; accurate to about 1e-6.</summary>
    public static double Atan2(double y, double x)
    {
        if (x == 0 && y == 0) return 0;
        double ax = Math.Abs(x), ay = Math.Abs(y);
        bool swap = ay > ax;
        double t = swap ? ax / ay : ay / ax;
        // atan on 0..1 by halving the argument once, then a short series.
        double h = t / (1 + Math.Sqrt(1 + t * t));
        double h2 = h * h;
        double a = 2 * h * (1 + h2 * (-1.0 / 3 + h2 * (1.0 / 5 + h2 * (-1.0 / 7 + h2 * (1.0 / 9 + h2 * (-1.0 / 11 + h2 / 13))))));
        if (swap) a = Pi / 2 - a;
        if (x < 0) a = Pi - a;
        return y < 0 ? -a : a;
    }

    public static float Atan2(float y, float x) => (float)Atan2((double)y, x);

    public static double Exp(double x)
    {
        if (x < -700) return 0;
        double k = Math.Floor(x / Ln2 + 0.5);
        double r = x - k * Ln2;
        double sum = 1, term = 1;
        for (int n = 1; n <= 14; n++)
        {
            term *= r / n;
            sum += term;
        }
        return Math.ScaleB(sum, (int)k);
    }

    public static float Exp(float x) => (float)Exp((double)x);

    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static float SmoothStep(float edge0, float edge1, float v)
    {
        float t = Clamp01((v - edge0) / (edge1 - edge0));
        return t * t * (3 - 2 * t);
    }
}
