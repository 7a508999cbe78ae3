/*
 * Checks that ItemManager.Instance stays one object within a Runtime, rolls with that Runtime's
 * Random, and is a different object under the next Runtime.
 */
using Ostrel.Game.Items;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Items;

public class ItemManagerInstanceTests
{
    [Fact]
    public void The_service_belongs_to_the_current_run_and_rolls_with_its_shared_generator()
    {
        ItemManager first;
        using (var run = new Runtime())
        {
            first = ItemManager.Instance;
            Assert.Same(first, ItemManager.Instance);
            Assert.Same(run.Random, first.Random);
        }
        using (new Runtime()) Assert.NotSame(first, ItemManager.Instance);
    }
}
