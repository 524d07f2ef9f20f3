/*
 * Checks that the shop's offer depends only on date and category, holds ten distinct models from
 * the category's range and changes within the following week.
 */
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The shop's daily offer drawn from the date.</summary>
public sealed class ShopOfferTests
{
    /// <summary>
    /// Both bounds are inclusive. Category 0 has eleven models, so an offer of ten leaves out just
    /// one.
    /// </summary>
    public static TheoryData<int, int, int> Categories => new() { { 0, 1, 11 }, { 1, 12, 30 }, { 2, 31, 44 } };

    [Theory]
    [MemberData(nameof(Categories))]
    public void ADayOffersTenDistinctModelsOfTheCategoryAndTheNextDayOthers(int category, int first, int last)
    {
        var day = new DateOnly(2026, 12, 29);
        var offer = ShopOffer.For(day, category);
        Assert.Equal(10, offer.Count);
        Assert.Equal(10, offer.Distinct().Count());
        Assert.All(offer, m => Assert.InRange(m, first, last));
        Assert.Equal(offer, ShopOffer.For(new DateOnly(2026, 12, 29), category));

        // The seven days run from 30 December to 5 January, so the draw is also tried across a
        // year's end.
        var week = Enumerable.Range(1, 7).Select(d => ShopOffer.For(day.AddDays(d), category)).ToList();
        Assert.Contains(week, other => !other.SequenceEqual(offer));
        Assert.All(week, other => Assert.DoesNotContain(0, other));
    }

    [Fact]
    public void AnUnknownCategoryReadsAsTheFirst() =>
        Assert.Equal(ShopOffer.For(new DateOnly(2027, 3, 1), 0), ShopOffer.For(new DateOnly(2027, 3, 1), 7));
}
