// Games share statics such as their managers' instances, so they boot one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
