namespace ContentForge;

/// <summary>
/// Where each ingredient lies in the bowl, relative to the noodles at the bowl's centre (y up). The
/// toppings sit on a ring over the noodles, the way a cook fans them around the bowl. Each topping
/// gets the spot that clashes least with the toppings it shares recipes with, so the toppings of one
/// bowl land in different places.
/// </summary>
internal static class BowlSpots
{
    private const int Spots = 8;
    private const double RadiusX = 64, RadiusY = 18, CentreY = 4;

    /// <summary>Positions for ingredients 100 to 141, at index n − 100.</summary>
    public static (int X, int Y)[] Positions()
    {
        var spotOf = new Dictionary<int, int>();
        var load = new int[Spots];
        foreach (var topping in Ingredients.Toppings)
        {
            var clash = new double[Spots];
            foreach (var r in Recipes.All.Where(r => r.Toppings.Contains(topping.Number)))
                foreach (int other in r.Toppings)
                    if (other != topping.Number && spotOf.TryGetValue(other, out int s))
                        clash[s] += 1;
            int best = 0;
            for (int s = 1; s < Spots; s++)
                if (clash[s] < clash[best] || (clash[s] == clash[best] && load[s] < load[best]))
                    best = s;
            spotOf[topping.Number] = best;
            load[best]++;
        }

        var result = new (int, int)[Ingredients.LastTopping - 100 + 1];
        result[0] = (0, 0);
        result[1] = (0, 0);
        foreach (var (number, spot) in spotOf)
        {
            // Spot 0 at the back of the bowl, then round it; a small fixed nudge per topping keeps
            // toppings that share a spot from stacking exactly.
            double angle = Math.PI / 2 - spot * 2 * Math.PI / Spots;
            int nudge = (number * 7) % 9 - 4;
            int x = (int)Math.Round(RadiusX * Math.Cos(angle)) + nudge;
            int y = (int)Math.Round(CentreY + RadiusY * Math.Sin(angle)) + nudge / 2;
            result[number - 100] = (x, y);
        }
        return result;
    }
}
