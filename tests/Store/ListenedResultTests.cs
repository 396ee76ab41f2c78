using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

public class ListenedResultTests
{
    [Theory]
    // Few changes between askings are made in the kept order; many drop it, and it is sorted again.
    [InlineData(3)]
    [InlineData(200)]
    public void A_result_without_a_limit_stays_in_the_querys_order_through_changes(int changesBetweenAskings)
    {
        var query = new CollectionReference("LBDataNewTST")
            .WhereGreaterThan("LastUpdateTime", 0L)
            .OrderByDescending("LastUpdateTime")
            .OrderByDescending("ReachLevel");
        var result = new ListenedResult(query);
        var random = new Random(7);
        // Few values, so that many documents tie on the order's fields and only their ids part them.
        DocumentSnapshot Profile(int id) =>
            new(
                query.Collection.Document($"p{id}"),
                new JObject { ["LastUpdateTime"] = random.Next(-1, 4), ["ReachLevel"] = random.Next(3) }
            );
        for (var id = 0; id < 500; id++)
            result.Take(Profile(id));
        for (var change = 0; change < 3000; change++)
        {
            var id = random.Next(600);
            if (random.Next(5) == 0)
                result.Remove($"p{id}");
            else
                result.Take(Profile(id));
            if (change % changesBetweenAskings == 0)
                AssertInOrder();
        }
        AssertInOrder();

        void AssertInOrder()
        {
            var documents = result.Documents();
            Assert.Equal(result.Count, documents.Count);
            Assert.Equal(query.Sorted(documents).Select(document => document.Id), documents.Select(d => d.Id));
            Assert.All(documents, document => Assert.True(query.Matches(document.Fields!)));
        }
    }
}
