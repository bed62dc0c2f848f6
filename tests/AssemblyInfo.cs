// Games keep their single instances in statics, so the tests that boot them run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
