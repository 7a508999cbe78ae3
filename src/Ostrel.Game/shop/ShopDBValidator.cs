/*
 * Walks the catalogue once in authored order; a row lacking required data stops the load check
 * with an exception, while a repeated shop ID is only logged.
 */
namespace Ostrel.Game.Shop;

/// <summary>Checks every row of a loaded shop catalogue and names the first bad one.</summary>
public static class ShopDBValidator
{
    public static void Validate(ShopDataBase shop, string source)
    {
        var rows = shop.database!;
        var seen = new HashSet<int>();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // The null test must come first because the later ones read the row; an empty price
            // text passes, only null fails.
            string? problem = row == null ? "empty row"
                : string.IsNullOrEmpty(row.strName) ? "no name key"
                : string.IsNullOrEmpty(row.strShopContent) ? "no description key"
                : row.strCreditPrice == null ? "a null store price text"
                : null;
            if (problem != null) throw new InvalidDataException($"{source}: row {i} (shop ID {row?.nID}): {problem}");
            // A repeat is tolerated because GetShopDataByID scans from the start and returns the
            // first match.
            if (!seen.Add(row!.nID))
                Ostrel.Platform.Diagnostics.Log.Warn($"{source}: row {i} repeats shop ID {row.nID}; lookups find the earlier row");
        }
    }
}
