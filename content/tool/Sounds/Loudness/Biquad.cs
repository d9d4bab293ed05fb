namespace TidyRooms.ContentTool.Sounds.Loudness;

/// <summary>A second-order filter section (a0 normalised to 1), run in direct form I on doubles.</summary>
public readonly record struct Biquad(double B0, double B1, double B2, double A1, double A2)
{
    /// <summary>Filters <paramref name="input"/> from rest into a new buffer.</summary>
    public double[] Apply(ReadOnlySpan<double> input)
    {
        var output = new double[input.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var x = input[i];
            var y = B0 * x + B1 * x1 + B2 * x2 - A1 * y1 - A2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            output[i] = y;
        }
        return output;
    }
}
